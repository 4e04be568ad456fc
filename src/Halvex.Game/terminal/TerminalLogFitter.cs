using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;

namespace Halvex;

/// <summary>Sizes the terminal log's scroll content to the height of its wrapped lines.</summary>
public sealed class TerminalLogFitter(RichTextLog lines, float padding) : Component, IContentSizeFitter
{
    public void FitSize()
    {
        var transform = Owner.GetComponent<RectTransform>();
        if (transform is null)
        {
            return;
        }

        // The label's width comes from the last layout, so a resize settles one frame later.
        var height = (lines.LayOutLines(Context.Renderer) / lines.Scale) + (2 * padding);
        transform.SizeDelta = transform.SizeDelta with { Y = height };
    }
}
