using Halvex.BonusActifs;

namespace Halvex.SO;

/// <summary>The running bonuses, in activation order, and the catalogue of bonuses that can run.</summary>
public sealed class BonusActifsSO(string name) : ScriptableState(name)
{
    /// <summary>Most bonuses that may run at once.</summary>
    public const int CAPACITY_ACTIF = 5;

    public const int MEME_BONUS_CAPACITY_ACTIVED = 2;

    /// <summary>Entries stay until removed after their time reached 0; count only those with time left.</summary>
    public List<BonusActif> BonusActifs { get; set; } = [];

    public List<BonusSO> Lesbonus { get; set; } = [];
}
