namespace Halvex.Engine.Audio;

/// <summary>The shape of a synthesised tone.</summary>
public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A square with rounded edges: bright like a chip tune, without the harsh buzz.</summary>
    SoftSquare,
}
