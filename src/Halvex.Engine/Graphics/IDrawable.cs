namespace Halvex.Engine.Graphics;

/// <summary>A component that draws itself; the scene drawer calls it in tree order (parents before children).</summary>
public interface IDrawable
{
    void Draw(IRenderer renderer);
}
