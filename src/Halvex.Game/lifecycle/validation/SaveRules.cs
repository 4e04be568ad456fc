using Halvex.Statistics;

namespace Halvex.Lifecycle.Validation;

/// <summary>
/// What a save document must hold before the load or the import uses it. Every key the save writes has its
/// rule here, with the rules of its records, each with its range (a count from zero, an instant of the
/// calendar, a text no longer than the game lets it be): a new saved record or key is added to this table (and
/// to its record's rule) in the same change that writes it, so no document missing it or holding a bad value is
/// ever played. Lists may be missing from a document written before they existed and read as empty lists, and
/// so may the nickname, which reads as none, the statistics, whose figures read as zero, and the clock mark; every other key
/// must be present. What depends on the game's content (the prestige levels, the steps of each quest) is
/// checked by <see cref="SaveLimits"/>.
/// </summary>
public static class SaveRules
{
    /// <summary>
    /// The unused date text (always written empty) and the nickname, which the load cleans and cuts to its length:
    /// a text longer than this is no save's.
    /// </summary>
    public const int ShortText = 256;

    public static RecordRule Building { get; } = new(
        new("currentLvl", WholeNumberRule.Count),
        new("currentLvlUpgrade", WholeNumberRule.Count));

    /// <summary>Upgrades, special upgrades and legendary upgrades.</summary>
    public static RecordRule Upgrade { get; } = new(
        new("currentLvl", WholeNumberRule.Count),
        new("valueUpgrade", NumberRule.Finite));

    public static RecordRule Inventory { get; } = new(
        new("value", WholeNumberRule.Count),
        new("id", WholeNumberRule.Count));

    /// <summary>A definition named by a number that is only meaningful in the process that wrote it.</summary>
    public static RecordRule Reference { get; } = new(new FieldRule("instanceID", WholeNumberRule.Any));

    /// <summary>A running bonus; one without a definition at its position, or without time left, is dropped by the load.</summary>
    public static RecordRule ActiveBonus { get; } = new(
        new("bonus", Reference),
        new("tempsRestant", NumberRule.TimeLeft),
        new("idBonus", WholeNumberRule.Any),
        new("idNotification", WholeNumberRule.Any));

    public static RecordRule Quest { get; } = new(
        new("lvl", WholeNumberRule.Count),
        new("currentQuantity", AmountRule.Instance));

    /// <summary>The change event a rechargeable bonus writes, always with no call in it.</summary>
    public static RecordRule EmptyEvent { get; } = new(
        new FieldRule("m_PersistentCalls", new RecordRule(new FieldRule("m_Calls", new ListRule(FlagRule.Instance, maxCount: 0)))));

    public static RecordRule RechargeableBonus { get; } = new(
        new("changeEvent", EmptyEvent),
        new("bonus", Reference),
        new("tempsRestant", AmountRule.Instance),
        new("rechargeTempsRestant", AmountRule.Instance),
        new("isLocked", FlagRule.Instance));

    /// <summary>A day of December of a year of the calendar.</summary>
    public static RecordRule Day { get; } = new(
        new("day", new WholeNumberRule(1, 31)),
        new("year", new WholeNumberRule(1, 9999)));

    public static RecordRule HistoryPoint { get; } = new(
        new("time", NumberRule.Seconds),
        new("money", AmountRule.Instance),
        new("yield", AmountRule.Instance));

    public static RecordRule History { get; } = new(
        new("interval", new NumberRule(double.Epsilon, NumberRule.LastInstant)),
        new("points", new ListRule(HistoryPoint, StatisticsHistory.Capacity, ascendingKey: "time")));

    /// <summary>The figures of the whole game; a figure an older document lacks reads as zero.</summary>
    public static RecordRule Statistics { get; } = new(
        new(StatisticsSave.TimePlayedName, NumberRule.Seconds, MayBeMissing: true),
        Figure("nbrMine"),
        Figure("nbrCriticalStrike"),
        Figure("nbrBuildingsBought"),
        Figure("nbrUpgradesBought"),
        Figure("nbrPrestigeLevels"),
        Figure("bestRendement"),
        Figure("totalEarned"),
        Figure("earnedBuildings"),
        Figure("earnedMining"),
        Figure("earnedOffline"),
        Figure("earnedRewards"),
        Figure("earnedOther"),
        new(StatisticsSave.HistoryName, History, MayBeMissing: true));

    /// <summary>The whole document, its keys in the order they are written.</summary>
    public static RecordRule Document { get; } = new(
        new("moneyPlayer", AmountRule.Instance),
        new("rendementClick", AmountRule.Instance),
        List("listeBuild", Building),
        List("listeUpgrade", Upgrade),
        List("listeUpgrade_spe", Upgrade),
        new("nbrUpgradeBuy", WholeNumberRule.Count),
        new("DateTime", new TextRule(ShortText)),
        new("dateTimeTimeSpan", NumberRule.Seconds),
        new("moneySpe", AmountRule.Instance),
        List("inventaire", Inventory),
        List("bonusActifs", ActiveBonus),
        List("quests", Quest),
        List("rechargeableBonus", RechargeableBonus),
        new("nbrBattery", WholeNumberRule.Count),
        new("prestigeID", WholeNumberRule.Count),
        new("totalCrypto", AmountRule.Instance),
        new("nbrTicket", AmountRule.Instance),
        new("currentMoneyPrestige", AmountRule.Instance),
        new("waitMoneyPrestige", AmountRule.Instance),
        new("pourcentPrestigeBonus", AmountRule.Instance),
        new("totalMoneyPrestige", AmountRule.Instance),
        List("listeLegendaryBuild", Building),
        List("prestigeUnloked", FlagRule.Instance),
        List("listCodePromo", new TextRule(PromoCodeForm.MaxLength)),
        List("listLegendaryUpgrades", Upgrade),
        List("chritmasDay", Day),
        new("nbrRAZ", WholeNumberRule.Count),
        new("pseudo", new TextRule(ShortText), MayBeMissing: true),
        new("statistics", Statistics, MayBeMissing: true),
        new("clockMark", NumberRule.Seconds, MayBeMissing: true));

    private static FieldRule List(string key, ValueRule entry) => new(key, new ListRule(entry), MayBeMissing: true);

    private static FieldRule Figure(string name) => new(name, AmountRule.Instance, MayBeMissing: true);
}
