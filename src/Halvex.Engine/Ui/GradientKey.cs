using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui;

/// <summary>A colour at a point <see cref="Time"/> (0 … 1) of a <see cref="ColorGradient"/>.</summary>
public readonly record struct GradientKey(float Time, Color Color);
