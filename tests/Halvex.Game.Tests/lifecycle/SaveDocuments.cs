using System.Globalization;
using System.Text.Json.Nodes;
using Halvex.Lifecycle.Validation;

namespace Halvex.Game.Tests.lifecycle;

/// <summary>Save documents for tests: every key at a plain value, lists as given.</summary>
public static class SaveDocuments
{
    /// <summary>Ten prestige levels and no quest definition, so no quest step is out of its ladder.</summary>
    public static SaveLimits Limits { get; } = new(10, []);

    /// <summary>
    /// Nullable parameters stand for defaults that cannot be compile-time constants: no money given
    /// means 1500. Building levels fall from 10 and stop at 1, with upgrade levels alternating, so
    /// the default two are (10, 0) and (9, 1). Passing buildingRecords makes the buildings count
    /// irrelevant. NbrUpgradeBuy follows upgrades alone, not upgradesSpe.
    /// </summary>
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
        int legendaryBuildings = 0,
        List<BuildingSave>? buildingRecords = null) => new()
    {
        MoneyPlayer = money ?? new BigDouble(1500),
        RendementClick = BigDouble.One,
        ListeBuild = buildingRecords ?? [.. Enumerable.Range(0, buildings).Select(i => new BuildingSave(Math.Max(10 - i, 1), i % 2))],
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
        Pseudo = "Neo",
    };

    /// <summary>
    /// A game played for months, saved at <paramref name="savedAt"/>: every building of <paramref name="content"/>
    /// owned in hundreds, every upgrade, quest, rechargeable and legendary record, a stocked inventory and five
    /// running bonuses, at the last prestige level.
    /// </summary>
    public static Save LateGame(Halvex.Content.GameContent content, double savedAt)
    {
        var levels = content.Prestiges.LesPrestiges.Length;
        var bonuses = content.GameStates.lesBonusActifs.Lesbonus.Count;
        return Make(
            prestigeID: levels - 1,
            dateTimeTimeSpan: savedAt,
            money: new BigDouble(4.2, 151),
            nbrBattery: 6,
            upgrades: content.Upgrades.Value.Count,
            upgradesSpe: content.UpgradesSpe.Value.Count,
            prestigeUnloked: [.. Enumerable.Repeat(true, levels)],
            quests: [.. content.Quests.Value.Select((quest, i) => new QuestSave(Math.Min(2, quest.LvlMax() - 1), new BigDouble(1.5, 40 + i)))],
            rechargeable: [.. content.RechargeableBonuses.Value.Select((_, i) => new RechargeableBonusSave(EmptyEventSave.Instance, new InstanceReference(i + 1), new BigDouble(30), new BigDouble(600), false))],
            inventory: [.. Enumerable.Range(0, content.GameStates.inventaireBonus.TousLesBonus.Count).Select(i => new InventorySave(3, i))],
            running: [.. Enumerable.Range(0, 5).Select(i => new ActiveBonusSave(new InstanceReference(100 + i), 1e9, i % bonuses, -1))],
            legendaryUpgrades: [.. content.LegendaryUpgrades.Value.Select(_ => new UpgradeSave(3, 0))],
            legendaryBuildings: content.LegendaryBuildings.Value.Count,
            buildingRecords: [.. content.Buildings.Value.Select((_, i) => new BuildingSave(400 - i, 5))]);
    }

    public static string Text(Save save) => SaveSerializer.Write(save);

    /// <summary>
    /// <paramref name="text"/> with the value at <paramref name="path"/> ("listeBuild[0].currentLvl") replaced by
    /// the JSON <paramref name="json"/>, or removed when it is null. The value is spliced in as text, so numbers
    /// no reader could hold (1e309) reach the checks as written.
    /// </summary>
    public static string Edit(string text, string path, string? json)
    {
        // Includes the quotes, so the replacement swaps the whole JSON string, not just its
        // content. The marker must not occur elsewhere in the document, since each occurrence is
        // replaced.
        const string Marker = "\"@@edit@@\"";
        var root = JsonNode.Parse(text)!;
        var steps = path.Split('.');
        // Walks all segments but the last, leaving the container of the value. For
        // "listeBuild[1].currentLvlUpgrade" that is the second building record; for a single
        // segment it is the root.
        var parent = steps[..^1].Aggregate(root, Step);
        var last = steps[^1];
        var bracket = last.IndexOf('[', StringComparison.Ordinal);
        if (bracket >= 0)
        {
            // An indexed last segment needs one more step down to the array: "listeBuild[0]" moves
            // to listeBuild, then marks its element 0.
            parent = Step(parent, last[..bracket]);
            var index = int.Parse(last[(bracket + 1)..^1], CultureInfo.InvariantCulture);
            parent.AsArray()[index] = JsonValue.Create("@@edit@@");
        }
        else if (json is null)
        {
            parent.AsObject().Remove(last);
        }
        else
        {
            // Assigning to a name the object does not have adds it, so a misspelt path gives an
            // extra key instead of an error.
            parent[last] = JsonValue.Create("@@edit@@");
        }

        return root.ToJsonString().Replace(Marker, json, StringComparison.Ordinal);
    }

    /// <summary>
    /// Takes a name, or a name with one index. A missing name gives null despite the return type,
    /// which shows up as an exception when the next step uses it.
    /// </summary>
    private static JsonNode Step(JsonNode node, string step)
    {
        var bracket = step.IndexOf('[', StringComparison.Ordinal);
        return bracket < 0
            ? node[step]!
            : node[step[..bracket]]![int.Parse(step[(bracket + 1)..^1], CultureInfo.InvariantCulture)]!;
    }
}
