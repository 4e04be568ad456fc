using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;

namespace Halvex;

/// <summary>Sizes the terminal log's scroll content to the height of its wrapped text.</summary>
public sealed class TerminalLogFitter(RichTextLabel label, float padding) : Component, IContentSizeFitter
{
    public void FitSize()
    {
        var transform = Owner.GetComponent<RectTransform>();
        if (transform is null)
        {
            return;
        }

        // The label's width comes from the last layout, so a resize settles one frame later.
        var layout = label.LayOutText(Context.Renderer);
        var height = (layout.Size.Y / label.Scale) + (2 * padding);
        transform.SizeDelta = transform.SizeDelta with { Y = height };
    }
}
