using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui;

/// <summary>
/// A coloured, optionally rounded rectangle or a sprite, with an optional border and a horizontal or radial
/// fill. It catches the pointer by default, so a panel covers what is behind it.
/// </summary>
public sealed class Image : UiWidget, IDrawable, IHitTarget
{
    private float fillAmount = 1f;
    private string? spriteName;

    public Color Color { get; set; } = Color.White;

    /// <summary>A second colour the image is multiplied by; buttons set it from their colour set.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>A sprite to draw instead of the plain rectangle; takes precedence over <see cref="SpriteName"/>.</summary>
    public ISprite? Sprite { get; set; }

    /// <summary>The name of a sprite in the <see cref="SpriteRegistry"/> of the engine's extras, looked up when drawn.</summary>
    public string? SpriteName
    {
        get => spriteName;
        set => spriteName = value;
    }

    /// <summary>Draws the sprite in the largest centred square of the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    public ImageFill Fill { get; set; } = ImageFill.None;

    /// <summary>The shown part for <see cref="Fill"/>, 0 … 1 (values outside are clamped).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Corner radius in UI units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Colour of a border drawn inside the edge; transparent (the default) draws none.</summary>
    public Color BorderColor { get; set; } = Color.Transparent;

    /// <summary>Border thickness in UI units.</summary>
    public float BorderThickness { get; set; } = 1f;

    /// <summary>False lets the pointer through to what is behind (decorations, icons on buttons).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <inheritdoc/>
    public bool IsHitTarget => RaycastTarget;

    /// <summary>The sprite that will be drawn: <see cref="Sprite"/>, else the registered <see cref="SpriteName"/>.</summary>
    public ISprite? ResolveSprite()
    {
        if (Sprite is not null || spriteName is null || Owner.Scene is null)
        {
            return Sprite;
        }

        var registry = Context.Extras.Get<SpriteRegistry>();
        return registry is not null && registry.TryGet(spriteName, out var found) ? found : null;
    }

    /// <inheritdoc/>
    public void Draw(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var rect = Rect;
        var color = Color * Tint;
        var radius = CornerRadius * Scale;
        var sprite = ResolveSprite();
        if (color.A > 0)
        {
            switch (Fill)
            {
                case ImageFill.Horizontal:
                    DrawHorizontal(renderer, rect, color, radius, sprite);
                    break;
                case ImageFill.Radial:
                    DrawRadial(renderer, rect, color);
                    break;
                default:
                    DrawWhole(renderer, rect, color, radius, sprite);
                    break;
            }
        }

        var border = BorderColor * Tint;
        if (border.A > 0 && BorderThickness > 0)
        {
            renderer.StrokeRect(rect, border, MathF.Max(1f, BorderThickness * Scale), radius);
        }
    }

    private void DrawWhole(IRenderer renderer, RectF rect, Color color, float radius, ISprite? sprite)
    {
        if (sprite is null)
        {
            renderer.FillRect(rect, color, radius);
        }
        else
        {
            sprite.Draw(renderer, SpriteRect(rect), color);
        }
    }

    private void DrawHorizontal(IRenderer renderer, RectF rect, Color color, float radius, ISprite? sprite)
    {
        if (fillAmount <= 0)
        {
            return;
        }

        var filled = rect with { Width = rect.Width * fillAmount };
        if (sprite is null)
        {
            renderer.FillRect(filled, color, MathF.Min(radius, filled.Width / 2));
            return;
        }

        renderer.PushClip(filled);
        sprite.Draw(renderer, SpriteRect(rect), color);
        renderer.PopClip();
    }

    private void DrawRadial(IRenderer renderer, RectF rect, Color color)
    {
        if (fillAmount <= 0)
        {
            return;
        }

        var radius = MathF.Min(rect.Width, rect.Height) / 2;
        renderer.FillRing(rect.Center, 0, radius, 0, 360f * fillAmount, color);
    }

    private RectF SpriteRect(RectF rect)
    {
        if (!PreserveAspect)
        {
            return rect;
        }

        var side = MathF.Min(rect.Width, rect.Height);
        return new RectF(rect.X + ((rect.Width - side) / 2), rect.Y + ((rect.Height - side) / 2), side, side);
    }
}
