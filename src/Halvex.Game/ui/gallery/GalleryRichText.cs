/*
 * Stacks captioned samples of rich-text markup to be judged by eye. Build walks the Cases table,
 * then adds the link pair apart from it, because those two labels are wired together and returned
 * for GalleryParts. Rich gives every label the same font settings, so differences on screen come
 * from the markup.
 */
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;

namespace Halvex.Ui.Gallery;

/// <summary>The rich-text cases of the gallery: nesting, colours, sizes, alignment, a link, icons and broken markup.</summary>
internal static class GalleryRichText
{
    /// <summary>
    /// Name becomes the label's object name and, with Caption appended, that of its heading, so
    /// keep names distinct; Link and LinkStatus are used below. The Broken entry is malformed on
    /// purpose: tidying its tags would remove the case it shows.
    /// </summary>
    private static readonly (string Name, string Caption, string Markup)[] Cases =
    [
        ("Nesting", "Nesting", "<b>Bold, <u>underlined, <s>struck</s></u></b> and <color=#39FF88><b>green <u>bold</u></b></color> back to plain."),
        ("Colours", "Colour names and hex", "<color=green>green</color> <color=yellow>yellow</color> <color=orange>orange</color> <color=red>red</color> <color=purple>purple</color> <color=blue>blue</color> <color=#FF6FB5>#FF6FB5</color> <color=#E6EDF380>#E6EDF380</color>"),
        ("Sizes", "Sizes", "<size=12>12 units</size> body <size=\"24\">24 units</size> <size=150%>150%</size> <size=-4>minus 4</size>"),
        ("Align", "Alignment per line", "<align=\"left\">Left: hashrate 12.4 TH/s</align>\n<align=\"center\">Centre: <b>Credits</b></align>\n<align=\"right\">Right: 1.25M /s</align>"),
        ("Icons", "Inline icons at the size of their text", "<sprite=\"Dollars\" index=0> 1.25M   <sprite=\"IconGame\" index=1> 40   1 <sprite=\"bitcoin\" index=0> = 42 000<sprite=\"Dollars\" index=0>\n<sprite=\"prestige_coins\" index=19> 3 (12)   <sprite=\"wheelOfFortuneticket\" index=0> 5   <size=26><sprite=\"star\"> big</size>"),
        ("Broken", "Unknown and unclosed tags stay as typed", "An <blink>unknown</blink> tag, a <color=red stray bracket and a closing </b> with nothing open."),
        ("Wrap", "Word wrap", "The rigs in the basement hum day and night, turning <color=#FFB020>heat</color> into <color=#39FF88>money</color>; keep the fans running or the <b>whole farm</b> overheats and stops."),
    ];

    /// <summary>Builds the rich-text cases; returns the link case and the line that reports its clicks.</summary>
    public static (RichTextLabel Link, RichTextLabel Status) Build(SceneObject content)
    {
        foreach (var (name, caption, markup) in Cases)
        {
            GalleryScene.Legend(content, name + "Caption", caption);
            Rich(content, name, markup);
        }

        GalleryScene.Legend(content, "LinkCaption", "A link: click it");
        var link = Rich(content, "Link", "Read the <link=\"guide\"><color=blue><u>miner's guide</u></color></link> before your first prestige.");
        var status = Rich(content, "LinkStatus", "<color=#8B98A9>No link clicked yet.</color>");
        // The id is the value in the link tag, so a click here shows guide in bold. Assigning Text
        // replaces the whole markup, including the muted colour of the starting line.
        link.LinkClicked += id => status.Text = $"<color=#39FF88>Link clicked:</color> <b>{id}</b>";
        return (link, status);
    }

    private static RichTextLabel Rich(SceneObject parent, string name, string markup)
    {
        var obj = parent.AddChild(name);
        // The height of 22 is only a starting value; FitHeight is on because the cases run to
        // different numbers of lines.
        obj.AddComponent(new RectTransform()).SizeDelta = new(0, 22);
        return obj.AddComponent(new RichTextLabel { Text = markup, FontSize = 15, FitHeight = true, LineSpacing = 1.2f });
    }
}
