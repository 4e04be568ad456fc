namespace Halvex;

/// <summary>How a statistics row shows its value: plain, as a percentage, as an amount, or as a duration.</summary>
public enum TypeValue
{
    NOTHING = 0,
    POUCENT = 1,
    DOUBLE_VALUE = 2,
    TIME = 3,
}
