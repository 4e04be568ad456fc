using System.Globalization;
using System.Text.Json.Nodes;

namespace Halvex.Game.Tests.lifecycle;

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
        ListeBuild = [.. Enumerable.Range(0, buildings).Select(i => new BuildingSave(Math.Max(10 - i, 1), i % 2))],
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

    public static string Text(Save save) => SaveSerializer.Write(save);

    /// <summary>
    /// <paramref name="text"/> with the value at <paramref name="path"/> ("listeBuild[0].currentLvl") replaced by
    /// the JSON <paramref name="json"/>, or removed when it is null. The value is spliced in as text, so numbers
    /// no reader could hold (1e309) reach the checks as written.
    /// </summary>
    public static string Edit(string text, string path, string? json)
    {
        const string Marker = "\"@@edit@@\"";
        var root = JsonNode.Parse(text)!;
        var steps = path.Split('.');
        var parent = steps[..^1].Aggregate(root, Step);
        var last = steps[^1];
        var bracket = last.IndexOf('[', StringComparison.Ordinal);
        if (bracket >= 0)
        {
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
            parent[last] = JsonValue.Create("@@edit@@");
        }

        return root.ToJsonString().Replace(Marker, json, StringComparison.Ordinal);
    }

    private static JsonNode Step(JsonNode node, string step)
    {
        var bracket = step.IndexOf('[', StringComparison.Ordinal);
        return bracket < 0
            ? node[step]!
            : node[step[..bracket]]![int.Parse(step[(bracket + 1)..^1], CultureInfo.InvariantCulture)]!;
    }
}
