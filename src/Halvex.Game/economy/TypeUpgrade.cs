namespace Halvex;

/// <summary>How each level of an upgrade changes its target.</summary>
public enum TypeUpgrade
{
    /// <summary>Each level multiplies the target by the value.</summary>
    Multiplier = 0,

    /// <summary>Each level adds the value.</summary>
    Adds = 1,

    /// <summary>Each level adds the value, a fraction shown as a percentage.</summary>
    Percentage = 2,
}
