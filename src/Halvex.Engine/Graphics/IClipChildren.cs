namespace Halvex.Engine.Graphics;

/// <summary>A component whose object clips what its children draw (scroll areas).</summary>
public interface IClipChildren
{
    RectF ClipRect { get; }
}
