namespace Halvex.Lifecycle.Validation;

/// <summary>
/// What a save document must hold before the load or the import uses it. Every key the save writes has its
/// rule here, with the rules of its records: a new saved record or key is added to this table (and to its
/// record's rule) in the same change that writes it, so no document missing it or holding a bad value is
/// ever played. Lists may be missing from a document written before they existed and read as empty lists,
/// and so may the nickname, which reads as none; every other key must be present.
/// </summary>
public static class SaveRules
{
    public static RecordRule Building { get; } = new(
        new("currentLvl", WholeNumberRule.Count),
        new("currentLvlUpgrade", WholeNumberRule.Count));

    /// <summary>Upgrades, special upgrades and legendary upgrades.</summary>
    public static RecordRule Upgrade { get; } = new(
        new("currentLvl", WholeNumberRule.Count),
        new("valueUpgrade", NumberRule.Instance));

    public static RecordRule Inventory { get; } = new(
        new("value", WholeNumberRule.Count),
        new("id", WholeNumberRule.Count));

    /// <summary>A definition named by a number that is only meaningful in the process that wrote it.</summary>
    public static RecordRule Reference { get; } = new(new FieldRule("instanceID", WholeNumberRule.Any));

    public static RecordRule ActiveBonus { get; } = new(
        new("bonus", Reference),
        new("tempsRestant", NumberRule.Instance),
        new("idBonus", WholeNumberRule.Any),
        new("idNotification", WholeNumberRule.Any));

    public static RecordRule Quest { get; } = new(
        new("lvl", WholeNumberRule.Count),
        new("currentQuantity", AmountRule.Instance));

    public static RecordRule RechargeableBonus { get; } = new(
        new("changeEvent", AnyValueRule.Instance),
        new("bonus", Reference),
        new("tempsRestant", AmountRule.Instance),
        new("rechargeTempsRestant", AmountRule.Instance),
        new("isLocked", FlagRule.Instance));

    public static RecordRule Day { get; } = new(
        new("day", WholeNumberRule.Any),
        new("year", WholeNumberRule.Any));

    /// <summary>The whole document, its keys in the order they are written.</summary>
    public static RecordRule Document { get; } = new(
        new("moneyPlayer", AmountRule.Instance),
        new("rendementClick", AmountRule.Instance),
        List("listeBuild", Building),
        List("listeUpgrade", Upgrade),
        List("listeUpgrade_spe", Upgrade),
        new("nbrUpgradeBuy", WholeNumberRule.Count),
        new("DateTime", TextRule.Instance),
        new("dateTimeTimeSpan", NumberRule.Instance),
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
        List("listCodePromo", TextRule.Instance),
        List("listLegendaryUpgrades", Upgrade),
        List("chritmasDay", Day),
        new("nbrRAZ", WholeNumberRule.Count),
        new("pseudo", TextRule.Instance, MayBeMissing: true),

        // Read figure by figure by its own reader: a bad figure starts again from zero, the rest still loads.
        new("statistics", AnyValueRule.Instance, MayBeMissing: true));

    private static FieldRule List(string key, ValueRule entry) => new(key, new ListRule(entry), MayBeMissing: true);
}
