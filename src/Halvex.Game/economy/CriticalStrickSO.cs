using Halvex.Engine.Graphics;

namespace Halvex.SO;

/// <summary>A critical strike: its chance, the click multiplier it gives, its terminal colour and the prestige money it pays.</summary>
public sealed class CriticalStrickSO
{
    /// <summary>Probability as a fraction: 0.01 is 1 %.</summary>
    public float Chance { get; set; } = 0.01f;

    /// <summary>Multiplier of the click amount when the strike hits.</summary>
    public float Value { get; set; }

    /// <summary>Colour of the terminal line of a hit.</summary>
    public Color Color { get; set; }

    /// <summary>Prestige money earned when the strike hits.</summary>
    public double MoneyPrestigeWin { get; set; }
}
