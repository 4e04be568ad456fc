namespace Halvex.Engine.Graphics.Icons;

/// <summary>An icon drawn by code with an <see cref="IconPen"/>; the drawing is a static method, so drawing allocates nothing.</summary>
public sealed class VectorIcon : ISprite
{
    private readonly Action<IconPen> drawing;

    public VectorIcon(Action<IconPen> drawing) => this.drawing = drawing ?? throw new ArgumentNullException(nameof(drawing));

    /// <inheritdoc/>
    public void Draw(IRenderer renderer, RectF rect, Color tint)
    {
        if (rect.Width > 0 && rect.Height > 0 && tint.A > 0)
        {
            drawing(new IconPen(renderer, rect, tint));
        }
    }
}
