namespace Halvex.Game.Tests.Lifecycle;

/// <summary>Save documents for tests: every key at a plain value, lists as given.</summary>
public static class SaveDocuments
{
    public static Save Make(
        int prestigeID = 0,
        double dateTimeTimeSpan = 0,
        BigDouble? money = null,
        int nbrBattery = 2,
        int buildings = 2,
        int upgrades = 0,
        int upgradesSpe = 0,
        List<bool>? prestigeUnloked = null,
        List<QuestSave>? quests = null,
        List<RechargeableBonusSave>? rechargeable = null,
        List<InventorySave>? inventory = null,
        List<UpgradeSave>? legendaryUpgrades = null,
        int legendaryBuildings = 0) => new(
        money ?? new BigDouble(1500),
        BigDouble.One,
        [.. Enumerable.Range(0, buildings).Select(i => new BuildingSave(10 - i, i % 2))],
        [.. Enumerable.Range(0, upgrades).Select(i => new UpgradeSave(1, 0))],
        [.. Enumerable.Range(0, upgradesSpe).Select(i => new UpgradeSave(1, 0))],
        upgrades,
        string.Empty,
        dateTimeTimeSpan,
        new BigDouble(7),
        inventory ?? [],
        [],
        quests ?? [],
        rechargeable ?? [],
        nbrBattery,
        prestigeID,
        new BigDouble(3),
        new BigDouble(4),
        new BigDouble(5),
        new BigDouble(6),
        new BigDouble(0.25),
        new BigDouble(99),
        [.. Enumerable.Range(0, legendaryBuildings).Select(i => new BuildingSave(i + 1, 0))],
        prestigeUnloked ?? [true],
        ["WELCOME"],
        legendaryUpgrades ?? [],
        [new DaySave(24, 2025)],
        1);

    public static string Text(Save save) => SaveSerializer.Write(save);
}
