using Halvex.Engine.Graphics;
using Halvex.Engine.Graphics.Icons;

namespace Halvex.Ui.Icons;

/// <summary>Fills a sprite registry with the icons drawn by our code.</summary>
public static class GameIcons
{
    /// <summary>Registers every icon under its name in <see cref="IconNames"/>, replacing sprites of the same names.</summary>
    public static void RegisterAll(SpriteRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register(IconNames.Dollars, new VectorIcon(CurrencyIcons.Dollars));
        registry.Register(IconNames.Premium, new VectorIcon(CurrencyIcons.Premium));
        registry.Register(IconNames.Bitcoin, new VectorIcon(CurrencyIcons.Bitcoin));
        registry.Register(IconNames.PrestigeCoins, new VectorIcon(CurrencyIcons.PrestigeCoins));
        registry.Register(IconNames.WheelTicket, new VectorIcon(CurrencyIcons.WheelTicket));
        registry.Register(IconNames.Battery, new VectorIcon(StatusIcons.Battery));
        registry.Register(IconNames.Heat, new VectorIcon(StatusIcons.Heat));
        registry.Register(IconNames.Clock, new VectorIcon(StatusIcons.Clock));
        registry.Register(IconNames.Lock, new VectorIcon(StatusIcons.Lock));
        registry.Register(IconNames.Check, new VectorIcon(StatusIcons.Check));
        registry.Register(IconNames.Cross, new VectorIcon(StatusIcons.Cross));
        registry.Register(IconNames.Gift, new VectorIcon(MenuIcons.Gift));
        registry.Register(IconNames.Star, new VectorIcon(MenuIcons.Star));
        registry.Register(IconNames.Gear, new VectorIcon(MenuIcons.Gear));
        registry.Register(IconNames.Cart, new VectorIcon(MenuIcons.Cart));
        registry.Register(IconNames.Quest, new VectorIcon(MenuIcons.Quest));
        registry.Register(IconNames.Terminal, new VectorIcon(MenuIcons.Terminal));
        registry.Register(IconNames.Hand, new VectorIcon(StatusIcons.Hand));
    }
}
