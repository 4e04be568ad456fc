using Halvex.SO;

namespace Halvex.Game.Tests.bonus;

/// <summary>Small timed bonus definitions for the rule tests.</summary>
internal static class Bonuses
{
    public static BonusSO Timed(string name, int nbrStack = 2, int duration = 120, double value = 2, BonusType type = BonusType.Bonus_multiplicateurs) => new()
    {
        Name = name,
        Title = "BONUS_" + name,
        Description = "BONUS_YIELD_DESCRIPTION",
        Price = 10,
        Duration = duration,
        BonusValue = value,
        Type = type,
        Logo = "star",
        NbrStack = nbrStack,
    };

    /// <summary>A running list holding <paramref name="running"/>, in order, over a catalogue of the same definitions.</summary>
    public static BonusActifsSO Running(params BonusSO[] running)
    {
        var actifs = new BonusActifsSO("lesBonusActifs") { Lesbonus = [.. running.Distinct()] };
        foreach (var bonus in running)
        {
            actifs.Add(bonus);
        }

        return actifs;
    }
}
