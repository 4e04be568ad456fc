using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui;

/// <summary>
/// The colour set of a button: one colour per state, multiplied by <see cref="ColorMultiplier"/>, and the
/// time a change of state takes to fade in. The colour tints the button's image.
/// </summary>
public sealed record ButtonColors
{
    /// <summary>White for every state but a darker pressed and a half-transparent disabled state.</summary>
    public static readonly ButtonColors Default = new();

    public Color Normal { get; init; } = Color.White;

    public Color Highlighted { get; init; } = new(0.96f, 0.96f, 0.96f);

    public Color Pressed { get; init; } = new(0.78f, 0.78f, 0.78f);

    public Color Selected { get; init; } = new(0.96f, 0.96f, 0.96f);

    public Color Disabled { get; init; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Factor applied to the state colour (values above 1 brighten).</summary>
    public float ColorMultiplier { get; init; } = 1f;

    /// <summary>Seconds of real time a change of state takes; 0 switches at once.</summary>
    public float FadeDuration { get; init; } = 0.1f;

    /// <summary>The tint for a state, multiplier applied and clamped to 0 … 1.</summary>
    public Color For(SelectionState state)
    {
        var c = state switch
        {
            SelectionState.Highlighted => Highlighted,
            SelectionState.Pressed => Pressed,
            SelectionState.Selected => Selected,
            SelectionState.Disabled => Disabled,
            _ => Normal,
        };
        var m = ColorMultiplier;
        return new Color(Math.Clamp(c.R * m, 0, 1), Math.Clamp(c.G * m, 0, 1), Math.Clamp(c.B * m, 0, 1), Math.Clamp(c.A * m, 0, 1));
    }
}
