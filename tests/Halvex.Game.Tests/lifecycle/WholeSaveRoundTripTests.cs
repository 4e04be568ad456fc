using System.Text.Json;
using System.Text.RegularExpressions;
using Halvex.Autre;
using Halvex.Bonus;
using Halvex.Content;
using Halvex.Game.Tests.content;
using Halvex.Game.Tests.TestSupport;
using Halvex.SO;
using Halvex.Statistics;

namespace Halvex.Game.Tests.lifecycle;

/// <summary>
/// A save whose 30 keys all hold different values goes into the game and comes back out of it: every key must
/// come back as it went in, so two values exchanged anywhere between the file and the state objects fail.
/// </summary>
public sealed partial class WholeSaveRoundTripTests : IDisposable
{
    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>One definition of each kind, so every list of the save holds exactly one record.</summary>
    private static void OneOfEachRecord(GameContent content)
    {
        content.LegendaryBuildings.Value.Clear();
        content.LegendaryUpgrades.Value.Clear();
        content.LegendaryBuildings.Value.Add(new BuildingSO { Title = "LEGEND", BasePrice = 1, PourcentageValue = 0.1f, Upgrades = [new BuildingUpgrade()] });
        content.LegendaryUpgrades.Value.Add(new LegendaryUpgradeSO { Title = "LEGEND_UPGRADE", NbrLevel = 9, ValueElement = new BigDoubleSO("legendTarget") });
        content.States.Get<BonusInventaireSO>("inventaireBonus").TousLesBonus.AddRange([new BonusSO { Name = "first" }, new BonusSO { Name = "second" }]);
    }

    /// <summary>
    /// A quest's saved amount: distinct for each quest, but 1 for the quests of the prestige levels below the
    /// saved one, whose counters the load sets to 1.
    /// </summary>
    private static BigDouble QuestQuantity(QuestSO quest, int index, int prestigeId) =>
        quest.Listener?.Name is { } name && name.StartsWith("QuetePrestige", StringComparison.Ordinal) &&
        int.Parse(name["QuetePrestige".Length..], System.Globalization.CultureInfo.InvariantCulture) < prestigeId
            ? BigDouble.One
            : new BigDouble(77 + index);

    /// <summary>Every key at a value no other key holds; lists sized to the definitions, levels within them.</summary>
    private static Save Distinct(GameContent content, double now)
    {
        var prestiges = content.Prestiges.LesPrestiges.Length;
        return new Save
        {
            MoneyPlayer = new BigDouble(1.25, 15),
            RendementClick = new BigDouble(3.5),
            ListeBuild = [.. content.Buildings.Value.Select((_, i) => new BuildingSave(20 + i, i % 2))],
            ListeUpgrade = [.. content.Upgrades.Value.Select((_, i) => new UpgradeSave(i % 2, 0))],
            ListeUpgrade_spe = [.. content.UpgradesSpe.Value.Select((_, i) => new UpgradeSave((i + 1) % 2, 0))],
            NbrUpgradeBuy = 17,
            DateTimeTimeSpan = now,
            MoneySpe = new BigDouble(42),
            Inventaire = [new InventorySave(3, 1), new InventorySave(5, 0)],
            BonusActifs = [new ActiveBonusSave(InstanceReference.Of(new object()), 100, 1, 7)],
            Quests = [.. content.Quests.Value.Select((quest, i) => new QuestSave(Math.Min(1, quest.LvlMax() - 1), QuestQuantity(quest, i, prestigeId: 2)))],
            RechargeableBonus = [.. content.RechargeableBonuses.Value.Select((_, i) => new RechargeableBonusSave(EmptyEventSave.Instance, InstanceReference.Of(new object()), new BigDouble(12 + i), new BigDouble(250 + i), i % 2 == 0))],
            NbrBattery = 6,
            PrestigeID = 2,
            TotalCrypto = new BigDouble(8.5, 9),
            NbrTicket = new BigDouble(13),
            CurrentMoneyPrestige = new BigDouble(21),
            WaitMoneyPrestige = new BigDouble(34),
            PourcentPrestigeBonus = new BigDouble(0.55),

            // A game whose total is still 0 takes the two others' sum at load.
            TotalMoneyPrestige = new BigDouble(55),
            ListeLegendaryBuild = [new BuildingSave(9, 0)],
            PrestigeUnloked = [.. Enumerable.Range(0, prestiges).Select(i => i <= 2 || i == prestiges - 1)],
            ListCodePromo = ["WELCOME", "SPRING"],
            ListLegendaryUpgrades = [new UpgradeSave(5, 0)],
            ChritmasDay = [new DaySave(24, 2025), new DaySave(25, 2025)],
            NbrRAZ = 1,
            Pseudo = "Satoshi-7",
            Statistics = DistinctStatistics(),

            // An hour ahead of the document's date, as after a clock set back: the game keeps it as it is.
            ClockMark = now + 3600,
        };
    }

    /// <summary>
    /// Every figure at a value of its own. The best yield is above anything the farm yields at load, and the last
    /// point of the history is at the time played, so neither moves while the game stands still.
    /// </summary>
    private static StatisticsSave DistinctStatistics()
    {
        var names = new[] { "nbrMine", "nbrCriticalStrike", "nbrBuildingsBought", "nbrUpgradesBought", "nbrPrestigeLevels", "bestRendement", "totalEarned", "earnedBuildings", "earnedMining", "earnedOffline", "earnedRewards", "earnedOther" };
        return new StatisticsSave
        {
            TimePlayed = 7200.5,
            Amounts = [.. names.Select((name, i) => KeyValuePair.Create(name, new BigDouble(1.5 + i, 30 + i)))],
            HistoryInterval = 40,
            History = [new(0, BigDouble.Zero, BigDouble.Zero), new(3600, new BigDouble(2, 9), new BigDouble(3, 5)), new(7200.5, new BigDouble(4, 12), new BigDouble(5, 8))],
        };
    }

    /// <summary>Each key's JSON; a bonus's identity number is only this run's, so it is left out.</summary>
    private static Dictionary<string, string> Keys(string document)
    {
        using var json = JsonDocument.Parse(document);
        return json.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => InstanceId().Replace(p.Value.GetRawText(), "\"instanceID\":_"));
    }

    [GeneratedRegex("\"instanceID\":-?[0-9]+")]
    private static partial Regex InstanceId();

    [Fact]
    public void Every_key_of_a_save_comes_back_out_of_the_game_as_it_went_in()
    {
        var document = SaveSerializer.Write(Distinct(AuthoredContent.Load(), GameInstant.ToSeconds(rig.Clock.UtcNow)));
        var written = Keys(document);
        rig.WriteSave(document);

        rig.Open(OneOfEachRecord);
        rig.Host.Context.Time.TimeScale = 0f;
        rig.Host.RunUntilLoaded(keepVersion: true);
        rig.Host.Quit();
        var saved = Keys(File.ReadAllText(rig.SavePath));

        Assert.Equal(30, written.Count);
        Assert.Equal(written.Count, written.Values.Distinct().Count());

        Assert.Equal(written.Keys, saved.Keys);
        Assert.Empty(written.Where(key => saved[key.Key] != key.Value).Select(key => $"{key.Key}: {key.Value} came back as {saved[key.Key]}"));
    }
}
