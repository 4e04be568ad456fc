namespace Halvex.Engine.Graphics;

/// <summary>A picture drawn by code into a rectangle (icons, logos); crisp at any size.</summary>
public interface ISprite
{
    /// <summary>Draws the sprite filling <paramref name="rect"/>, tinted by <paramref name="tint"/> (white leaves it as drawn).</summary>
    void Draw(IRenderer renderer, RectF rect, Color tint);
}
