/*
 * Turns each entry of the document's "buttonColors" array into a named colour set and returns them
 * keyed by name, or throws without returning any if a name repeats.
 */
using Halvex.Content;
using Halvex.Engine.Graphics;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>Reads ButtonColors.json: the named colour sets that buttons take (can buy, cannot buy, …).</summary>
public static class ButtonColorLoader
{
    public const string FileName = "ButtonColors.json";

    public static IReadOnlyDictionary<string, ButtonColorSO> Read(ContentEntry document)
    {
        ArgumentNullException.ThrowIfNull(document);
        // Ordinal keys make case count: "Buy" and "buy" are two sets.
        var sets = new Dictionary<string, ButtonColorSO>(StringComparer.Ordinal);
        // The label's "?" stands in for an absent name, giving colour set 2 ("?") for i = 2.
        foreach (var entry in document.Array("buttonColors", static (i, e) => $"colour set {i} (\"{e.String("name", "?")}\")"))
        {
            var name = entry.String("name");
            // Only the multiplier and fade have fallbacks here, 1 and 0.1.
            var colors = new ButtonColors
            {
                Normal = entry.Colour("normal"),
                Highlighted = entry.Colour("highlighted"),
                Pressed = entry.Colour("pressed"),
                Selected = entry.Colour("selected"),
                Disabled = entry.Colour("disabled"),
                ColorMultiplier = (float)entry.Double("colorMultiplier", 1),
                FadeDuration = (float)entry.Double("fadeDuration", 0.1),
            };
            if (!sets.TryAdd(name, new ButtonColorSO(name, colors)))
            {
                throw entry.Error("name", "is used by another colour set");
            }
        }

        return sets;
    }
}
