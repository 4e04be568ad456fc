using System.Numerics;
using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui;

/// <summary>
/// A horizontal value between <see cref="MinValue"/> and <see cref="MaxValue"/>: pressing jumps to the
/// pointer and dragging follows it. Draws a track, a fill and a knob; without the knob it is a progress bar.
/// </summary>
public sealed class Slider : Selectable, IDrawable, IHitTarget, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, notify: false);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: false);
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>The value, kept within the bounds; setting it raises <see cref="ValueChanged"/> when it changes.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 … 1.</summary>
    public float NormalizedValue
    {
        get => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;
        set => Value = minValue + ((maxValue - minValue) * Math.Clamp(value, 0f, 1f));
    }

    public Color TrackColor { get; set; } = UiTheme.Border;

    public Color FillColor { get; set; } = UiTheme.Info;

    public Color KnobColor { get; set; } = UiTheme.Text;

    /// <summary>False draws a plain progress bar.</summary>
    public bool ShowKnob { get; set; } = true;

    /// <inheritdoc/>
    public bool IsHitTarget => true;

    public event Action<float>? ValueChanged;

    /// <summary>Moves the slider without telling the listeners (showing a loaded option).</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    /// <inheritdoc/>
    public void Draw(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var rect = Rect;
        var trackHeight = ShowKnob ? MathF.Max(2f, rect.Height / 3) : rect.Height;
        var track = new RectF(rect.X, rect.Y + ((rect.Height - trackHeight) / 2), rect.Width, trackHeight);
        var tint = CurrentTint;
        renderer.FillRect(track, TrackColor, trackHeight / 2);
        var t = NormalizedValue;
        if (t > 0)
        {
            renderer.FillRect(track with { Width = track.Width * t }, FillColor * tint, trackHeight / 2);
        }

        if (ShowKnob)
        {
            renderer.FillCircle(new Vector2(rect.X + (rect.Width * t), rect.Center.Y), rect.Height / 2, KnobColor * tint);
        }
    }

    void IDragHandler.OnBeginDrag(PointerEventData e)
    {
    }

    void IDragHandler.OnDrag(PointerEventData e)
    {
        if (IsInteractable)
        {
            MoveTo(e.Position);
        }
    }

    void IDragHandler.OnEndDrag(PointerEventData e)
    {
    }

    protected override void OnPressed(PointerEventData e) => MoveTo(e.Position);

    private void MoveTo(Vector2 position)
    {
        var rect = Rect;
        if (rect.Width > 0)
        {
            NormalizedValue = (position.X - rect.X) / rect.Width;
        }
    }

    private void Set(float newValue, bool notify)
    {
        if (float.IsNaN(newValue))
        {
            return;
        }

        var clamped = maxValue > minValue ? Math.Clamp(newValue, minValue, maxValue) : minValue;
        if (WholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }

        if (clamped == value)
        {
            return;
        }

        value = clamped;
        if (notify)
        {
            ValueChanged?.Invoke(value);
        }
    }
}
