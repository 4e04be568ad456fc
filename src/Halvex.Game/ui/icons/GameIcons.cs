using Halvex.Engine.Graphics;
using Halvex.Engine.Graphics.Icons;

namespace Halvex.Ui.Icons;

/// <summary>Fills a sprite registry with the icons drawn by our code.</summary>
public static class GameIcons
{
    /// <summary>Every icon under its name in <see cref="IconNames"/>: the currencies, then states, then menu pictures.</summary>
    private static readonly (string Name, Action<IconPen> Drawing)[] All =
    [
        (IconNames.Dollars, CurrencyIcons.Dollars),
        (IconNames.Premium, CurrencyIcons.Premium),
        (IconNames.Bitcoin, CurrencyIcons.Bitcoin),
        (IconNames.PrestigeCoins, CurrencyIcons.PrestigeCoins),
        (IconNames.WheelTicket, CurrencyIcons.WheelTicket),
        (IconNames.Battery, StatusIcons.Battery),
        (IconNames.Heat, StatusIcons.Heat),
        (IconNames.Clock, StatusIcons.Clock),
        (IconNames.Gift, MenuIcons.Gift),
        (IconNames.Star, MenuIcons.Star),
        (IconNames.Lock, StatusIcons.Lock),
        (IconNames.Check, StatusIcons.Check),
        (IconNames.Cross, StatusIcons.Cross),
        (IconNames.Gear, MenuIcons.Gear),
        (IconNames.Cart, MenuIcons.Cart),
        (IconNames.Quest, MenuIcons.Quest),
        (IconNames.Terminal, MenuIcons.Terminal),
        (IconNames.Hand, StatusIcons.Hand),
    ];

    /// <summary>The names of the icons, in the order the gallery shows them.</summary>
    public static IEnumerable<string> Names => All.Select(icon => icon.Name);

    /// <summary>Registers every icon under its name, replacing sprites of the same names.</summary>
    public static void RegisterAll(SpriteRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var (name, drawing) in All)
        {
            registry.Register(name, new VectorIcon(drawing));
        }
    }
}
