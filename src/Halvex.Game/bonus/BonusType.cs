namespace Halvex.SO;

/// <summary>What a bonus does. The values are stored in saves and must never change.</summary>
public enum BonusType
{
    Effect = 0,
    Immediate_Effect_Tickets = 1,

    /// <summary>Adds its value to the factor that multiplies the yield per second while it runs.</summary>
    Bonus_multiplicateurs = 2,
    Auto_Click = 3,
    No_OverHeated = 4,

    /// <summary>Adds its value to the factor that multiplies the growth of the crypto mined while it runs.</summary>
    Bonus_multiplicateurs_Empire = 5,
    Immediate_Effect_Timelaps = 6,
}
