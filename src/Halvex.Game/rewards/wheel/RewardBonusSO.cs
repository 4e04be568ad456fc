using Halvex.Engine.Services;

namespace Halvex.SO;

/// <summary>One bonus item for the inventory, drawn from the catalogue of every bonus; it raises the inventory badge.</summary>
public sealed class RewardBonusSO : RewardSO
{
    /// <summary>Where the item goes, counted as new for the menu badge.</summary>
    public required BonusInventory inventory { get; init; }

    public BonusSO? lebonus { get; private set; }

    public override bool CanDraw => inventory.Items.TousLesBonus.Count > 0;

    public override RewardSO Clone() => new RewardBonusSO
    {
        icon = icon,
        inventory = inventory,
        lebonus = lebonus,
    };

    public override void Tirage(double min, double max, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var catalogue = inventory.Items.TousLesBonus;
        if (catalogue.Count == 0)
        {
            return;
        }

        lebonus = catalogue[random.Range(0, catalogue.Count)];
        icon = lebonus.Logo;
    }

    public override BigDouble Quantity() => lebonus is null ? BigDouble.Zero : BigDouble.One;

    public override void GiveReward()
    {
        if (lebonus is null)
        {
            return;
        }

        inventory.Receive(lebonus);
    }
}
