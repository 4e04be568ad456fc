namespace Halvex;

/// <summary>How a bonus value is shown: the amount text, a "%" suffix, a duration, or with a currency.</summary>
public enum UnitValue
{
    Nothing = 0,
    Pourcent = 1,
    Time = 2,
    Gold = 3,
    Dollars = 4,
    Crypto = 5,
}
