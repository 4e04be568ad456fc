using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;

namespace Halvex;

/// <summary>Makes a rich-text label's object as tall as its text at the last laid-out width, so a scroll view can scroll it.</summary>
public sealed class RichTextHeightFitter : Component, IContentSizeFitter
{
    /// <inheritdoc/>
    public void FitSize()
    {
        var label = Owner.GetComponent<RichTextLabel>();
        var transform = Owner.GetComponent<RectTransform>();
        if (label is null || transform is null || label.Rect.Width <= 0 || label.Scale <= 0)
        {
            return;
        }

        var height = label.LayOutText(Context.Renderer).Size.Y / label.Scale;
        transform.SizeDelta = transform.SizeDelta with { Y = height };
    }
}
