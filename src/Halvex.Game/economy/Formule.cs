namespace Halvex;

/// <summary>
/// Price-formula kinds carried by upgrade definitions. Only the linear kind changes a price at run
/// time (legendary upgrades); the others are kept as authored values.
/// </summary>
public enum Formule
{
    /// <summary>Geometric list: level k costs base × (1 + p)^(k − 1).</summary>
    One = 0,
    Two = 1,
    Three = 2,
    Four = 3,

    /// <summary>Power list: level k costs base ^ k.</summary>
    Formule_X_Puissance_N = 4,

    /// <summary>Linear: level k costs base + k × A.</summary>
    Formule_XA_Plus_B = 5,
}
