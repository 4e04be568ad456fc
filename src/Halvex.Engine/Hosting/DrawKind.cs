namespace Halvex.Engine.Hosting;

/// <summary>The primitive a <see cref="DrawCall"/> drew.</summary>
public enum DrawKind
{
    Rect,
    Stroke,
    Gradient,
    Circle,
    Ring,
    Triangle,
    Polygon,
    Line,
    Text,
}
