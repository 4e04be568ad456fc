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
        List<ActiveBonusSave>? running = null,
        List<UpgradeSave>? legendaryUpgrades = null,
        int legendaryBuildings = 0) => new()
    {
        MoneyPlayer = money ?? new BigDouble(1500),
        RendementClick = BigDouble.One,
        ListeBuild = [.. Enumerable.Range(0, buildings).Select(i => new BuildingSave(10 - i, i % 2))],
        ListeUpgrade = [.. Enumerable.Range(0, upgrades).Select(i => new UpgradeSave(1, 0))],
        ListeUpgrade_spe = [.. Enumerable.Range(0, upgradesSpe).Select(i => new UpgradeSave(1, 0))],
        NbrUpgradeBuy = upgrades,
        DateTimeTimeSpan = dateTimeTimeSpan,
        MoneySpe = new BigDouble(7),
        Inventaire = inventory ?? [],
        BonusActifs = running ?? [],
        Quests = quests ?? [],
        RechargeableBonus = rechargeable ?? [],
        NbrBattery = nbrBattery,
        PrestigeID = prestigeID,
        TotalCrypto = new BigDouble(3),
        NbrTicket = new BigDouble(4),
        CurrentMoneyPrestige = new BigDouble(5),
        WaitMoneyPrestige = new BigDouble(6),
        PourcentPrestigeBonus = new BigDouble(0.25),
        TotalMoneyPrestige = new BigDouble(99),
        ListeLegendaryBuild = [.. Enumerable.Range(0, legendaryBuildings).Select(i => new BuildingSave(i + 1, 0))],
        PrestigeUnloked = prestigeUnloked ?? [true],
        ListCodePromo = ["WELCOME"],
        ListLegendaryUpgrades = legendaryUpgrades ?? [],
        ChritmasDay = [new DaySave(24, 2025)],
        NbrRAZ = 1,
    };

    public static string Text(Save save) => SaveSerializer.Write(save);
}
