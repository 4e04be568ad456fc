using Halvex.Bonus;
using Halvex.SO;

namespace Halvex.Content;

/// <summary>The authored bonuses: the timed ones the inventory and the running strip point into, and the shop's entries.</summary>
public sealed class BonusCatalogue
{
    /// <summary>Saves point into this list by position: it is only ever appended to.</summary>
    public List<BonusSO> Bonuses { get; init; } = [];

    /// <summary>The shop's entries in display order.</summary>
    public List<BonusShop> Shop { get; init; } = [];
}
