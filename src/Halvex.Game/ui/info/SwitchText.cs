using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;

namespace Halvex.Ui.Info;

/// <summary>
/// Shows a plain label's text in a rich-text label, so a text written for plain labels (a popup's description)
/// draws its icon and colour tags. The plain label stays the text's owner; the rich one follows it every frame.
/// </summary>
public sealed class SwitchText : Component
{
    public RichTextLabel? vraitext { get; set; }
    public Label? fauxText { get; set; }

    protected override void Update()
    {
        // Same string, nothing to lay out again: a steady frame writes nothing.
        if (vraitext is not null && fauxText is not null && !ReferenceEquals(vraitext.Text, fauxText.Text))
        {
            vraitext.Text = fauxText.Text;
        }
    }
}
