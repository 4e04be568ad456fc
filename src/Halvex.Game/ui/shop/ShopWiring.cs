using Halvex.Autre;
using Halvex.Content;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Shop;

/// <summary>The state objects, texts, colours and sounds every shop row is wired to, gathered once for the row builders.</summary>
public sealed class ShopWiring
{
    /// <summary>Prices in the money notation with short group names: 15.00, 1.50k, 2.25M.</summary>
    public ConvertParam MoneyNotation { get; } = new(abr: true, comptDecilmal: false, reduceMoinsDeMilleNumber: false);

    public required StateRegistry States { get; init; }

    public required GameContent Content { get; init; }

    public required LocalizationSystem Texts { get; init; }

    public required ShopSounds Sounds { get; init; }

    public ButtonColorSO ColorCanBuy { get; } = new("colorCanBuy", UiTheme.AccentButtonColors);

    public ButtonColorSO ColorCanBuyUpgrade { get; } = new("colorCanBuyUpgrade", UiTheme.AccentButtonColors with
    {
        Normal = Engine.Graphics.Color.Hex("#2F6FB8"),
        Highlighted = Engine.Graphics.Color.Hex("#3A85D8"),
        Pressed = Engine.Graphics.Color.Hex("#255A96"),
        Selected = Engine.Graphics.Color.Hex("#3A85D8"),
    });

    public ButtonColorSO ColorCantBuy { get; } = new("colorCantBuy", UiTheme.ButtonColors);

    public static ShopWiring From(GameContent content, LocalizationSystem texts)
    {
        ArgumentNullException.ThrowIfNull(content);
        var states = content.States;
        return new ShopWiring
        {
            States = states,
            Content = content,
            Texts = texts,
            Sounds = new ShopSounds(states.Bool("HasSFX"), states.Float("SFXvalue")),
        };
    }
}
