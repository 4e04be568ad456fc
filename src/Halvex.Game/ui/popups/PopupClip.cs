using Halvex.Engine.Graphics;
using Halvex.Engine.Ui;

namespace Halvex;

/// <summary>Clips a window's contents to its rectangle, so text stays inside while the window grows or shrinks.</summary>
public sealed class PopupClip : UiWidget, IClipChildren
{
    /// <inheritdoc/>
    public RectF ClipRect => Rect;
}
