using System.Numerics;
using Halvex.Engine.Graphics;

namespace Halvex.Engine.Hosting;

/// <summary>One drawing call kept by a recording <see cref="HeadlessRenderer"/>.</summary>
/// <param name="Kind">The primitive drawn.</param>
/// <param name="Bounds">The box it covers: a circle's or ring's square, the box of a line's or polygon's points, a text's measured box.</param>
/// <param name="Color">The colour it was drawn in (a gradient's top colour).</param>
public readonly record struct DrawCall(DrawKind Kind, RectF Bounds, Color Color)
{
    /// <summary>The text drawn, for <see cref="DrawKind.Text"/>.</summary>
    public string? Text { get; init; }

    /// <summary>Whether the text was bold.</summary>
    public bool Bold { get; init; }

    /// <summary>The ends of a <see cref="DrawKind.Line"/>.</summary>
    public Vector2 From { get; init; }

    public Vector2 To { get; init; }

    /// <summary>The part of the screen the call was restricted to: the overlap of the clips in force; null when none was.</summary>
    public RectF? Clip { get; init; }

    /// <summary>The rectangle of the innermost clip in force, as it was pushed (it tells which widget clipped); null when none was.</summary>
    public RectF? InnermostClip { get; init; }

    /// <summary>The angles of a <see cref="DrawKind.Ring"/>, in degrees.</summary>
    public float StartDegrees { get; init; }

    public float EndDegrees { get; init; }
}
