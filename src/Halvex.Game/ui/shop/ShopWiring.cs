/*
 * Bundles what the shop builders need, so ShopMenu and ShopRowFactory take one argument instead of
 * many. From fills it out of the loaded content, and a missing colour set stops it there, before a
 * shop widget exists.
 */
using Halvex.Autre;
using Halvex.Content;
using Halvex.Core.State;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Shop;

/// <summary>The state objects, texts, colours and sounds every shop row is wired to, gathered once for the row builders.</summary>
public sealed class ShopWiring
{
    /// <summary>Prices in the money notation with short group names: 15.00, 1.50k, 2.25M.</summary>
    public ConvertParam MoneyNotation { get; } = new(abr: true, comptDecilmal: false, reduceMoinsDeMilleNumber: false);

    public required GameStates States { get; init; }

    public required GameContent Content { get; init; }

    public required LocalizationSystem Texts { get; init; }

    public required ShopSounds Sounds { get; init; }

    public required ButtonColorSO ColorCanBuy { get; init; }

    public required ButtonColorSO ColorCanBuyUpgrade { get; init; }

    public required ButtonColorSO ColorCantBuy { get; init; }

    public static ShopWiring From(GameContent content, LocalizationSystem texts)
    {
        ArgumentNullException.ThrowIfNull(content);
        // Taking the states from the content keeps States and Content of one wiring a matching
        // pair.
        var states = content.GameStates;
        // ShopSounds keeps the option objects themselves, not their present values, so a changed
        // volume or switch applies to the next sound.
        return new ShopWiring
        {
            States = states,
            Content = content,
            Texts = texts,
            Sounds = new ShopSounds(states.HasSFX, states.SFXvalue),
            ColorCanBuy = Colors(content, "colorCanBuy"),
            ColorCanBuyUpgrade = Colors(content, "colorCanBuyUpgrade"),
            ColorCantBuy = Colors(content, "colorCantBuy"),
        };
    }

    /// <summary>
    /// Throws a ContentException naming the file and the missing set, so the rows never receive a
    /// null colour set.
    /// </summary>
    private static ButtonColorSO Colors(GameContent content, string name) =>
        content.ButtonColors.TryGetValue(name, out var colors)
            ? colors
            : throw new ContentException(ButtonColorLoader.FileName, $"colour set \"{name}\"", "name", "is missing; the shop needs it");
}
