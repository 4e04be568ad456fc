namespace Halvex;

/// <summary>What a shop row writes of any upgrade record, ordinary or legendary.</summary>
public interface IUpgradeRecord
{
    int CurrentLvl { get; }

    string UpgradeName();

    string UpgradeDescription();

    /// <summary>The effect of one level, as shown.</summary>
    string UnitValue();

    /// <summary>The total effect of the levels bought, as shown.</summary>
    string CurrentUpgradeValueUI();
}
