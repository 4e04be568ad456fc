/*
 * Checks how statistics pass through the save document, in both directions and when they are
 * damaged. The helpers put a piece of JSON under the "statistics" key of an otherwise valid
 * document and hand the whole to the serializer, so a refusal can only come from that piece. A
 * refusal yields no save at all, along with a problem made of a reason key and a path to the bad
 * value. The last test follows the same rule through a real start of the game, where a refused
 * save gives way to its backup.
 */
using System.Text.Json;
using Halvex.Autre;
using Halvex.Game.Tests.lifecycle;
using Halvex.Game.Tests.TestSupport;
using Halvex.Statistics;

namespace Halvex.Game.Tests.statistics;

/// <summary>The statistics in the save document: every figure by its name, and bad figures refused like any other bad value.</summary>
public sealed class StatisticsSaveTests : IDisposable
{
    private const string Good = """{"mantissa":4,"exponent":2}""";

    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>A document written just now (so nothing is paid for time away) with the given statistics.</summary>
    private static string Document(string statistics) =>
        SaveDocuments.Edit(SaveDocuments.Text(SaveDocuments.Make(money: new BigDouble(123456), dateTimeTimeSpan: GameInstant.ToSeconds(GameRig.Start))), "statistics", statistics);

    private static StatisticsSave Read(string statistics)
    {
        // The problem is passed as the assertion's message, so an unexpected refusal names its
        // reason in the test output.
        Assert.True(SaveSerializer.TryRead(Document(statistics), SaveDocuments.Limits, out var save, out var problem), problem?.ToString());
        return save!.Statistics;
    }

    [Fact]
    public void Every_figure_and_point_reads_back_as_written()
    {
        // The values sit at awkward places: a fraction in the play time, an amount of zero that
        // must still be kept, exponents near 300, and a last point at 160.5 that is no multiple of
        // the interval of 80.
        var written = new StatisticsSave
        {
            TimePlayed = 98765.25,
            Amounts = [KeyValuePair.Create("nbrMine", new BigDouble(12)), KeyValuePair.Create("bestRendement", new BigDouble(3.5, 44)), KeyValuePair.Create("earnedOther", BigDouble.Zero)],
            HistoryInterval = 80,
            History = [new(0, BigDouble.Zero, BigDouble.Zero), new(80, new BigDouble(1.25, 3), new BigDouble(2)), new(160.5, new BigDouble(7, 300), new BigDouble(6, 250))],
        };
        var json = JsonSerializer.Serialize(written);

        var back = Read(json);

        Assert.Equal(written.TimePlayed, back.TimePlayed);
        Assert.Equal(written.Amounts, back.Amounts);
        Assert.Equal(written.HistoryInterval, back.HistoryInterval);
        Assert.Equal(written.History, back.History);
        // Writing the read copy again must give the same text, which also catches a change in
        // names or order that the comparisons by value would miss.
        Assert.Equal(json, JsonSerializer.Serialize(back));
    }

    [Fact]
    public void A_document_written_before_the_statistics_reads_every_figure_as_zero()
    {
        // Passing null takes the key out of the document, unlike an empty object, which would
        // leave it there.
        var text = SaveDocuments.Edit(SaveDocuments.Text(SaveDocuments.Make()), "statistics", null);

        Assert.True(SaveSerializer.TryRead(text, SaveDocuments.Limits, out var save, out _));

        Assert.Equal(0, save!.Statistics.TimePlayed);
        Assert.Empty(save.Statistics.Amounts);
        Assert.Empty(save.Statistics.History);
    }

    /// <summary>Bad figures of every kind: each refuses the whole document and says where, as any other bad record does.</summary>
    [Theory]
    [InlineData("""{"nbrMine":"12"}""", "SAVE_CHECK_WRONG_TYPE", "statistics.nbrMine")]
    [InlineData("""{"nbrMine":{"mantissa":-3,"exponent":1}}""", "SAVE_CHECK_NEGATIVE", "statistics.nbrMine")]
    [InlineData("""{"nbrMine":{"mantissa":"NaN","exponent":0}}""", "SAVE_CHECK_WRONG_TYPE", "statistics.nbrMine")]
    [InlineData("""{"nbrMine":{"mantissa":1,"exponent":9223372036854775807}}""", "SAVE_CHECK_NOT_FINITE", "statistics.nbrMine")]
    [InlineData("""{"timePlayed":-5}""", "SAVE_CHECK_NEGATIVE", "statistics.timePlayed")]
    [InlineData("""{"timePlayed":-1e308}""", "SAVE_CHECK_NEGATIVE", "statistics.timePlayed")]
    [InlineData("""{"timePlayed":"long"}""", "SAVE_CHECK_WRONG_TYPE", "statistics.timePlayed")]
    [InlineData("""{"timePlayed":1e400}""", "SAVE_CHECK_NOT_FINITE", "statistics.timePlayed")]
    [InlineData("""{"history":[]}""", "SAVE_CHECK_WRONG_TYPE", "statistics.history")]
    [InlineData("""{"history":{"interval":0,"points":[]}}""", "SAVE_CHECK_OUT_OF_RANGE", "statistics.history.interval")]
    [InlineData("""{"history":{"interval":10,"points":[{"time":20,"money":{"mantissa":1,"exponent":0},"yield":{"mantissa":1,"exponent":0}},{"time":10,"money":{"mantissa":1,"exponent":0},"yield":{"mantissa":1,"exponent":0}}]}}""", "SAVE_CHECK_OUT_OF_ORDER", "statistics.history.points[1].time")]
    [InlineData("""{"history":{"interval":10,"points":[{"time":-1,"money":{"mantissa":1,"exponent":0},"yield":{"mantissa":1,"exponent":0}}]}}""", "SAVE_CHECK_NEGATIVE", "statistics.history.points[0].time")]
    [InlineData("""{"history":{"interval":10,"points":[{"time":1,"money":{"mantissa":-1,"exponent":0},"yield":{"mantissa":1,"exponent":0}}]}}""", "SAVE_CHECK_NEGATIVE", "statistics.history.points[0].money")]
    [InlineData("\"figures\"", "SAVE_CHECK_WRONG_TYPE", "statistics")]
    [InlineData("[1,2]", "SAVE_CHECK_WRONG_TYPE", "statistics")]
    public void A_bad_figure_refuses_the_document_and_says_where(string bad, string reason, string where)
    {
        // Each case has one fault, so reason and path are certain. The kind of fault decides the
        // reason: "12" in quotes is a wrong type even though it reads as a number, -1e308 is
        // finite and so merely negative, while 1e400 is beyond a double and counts as not finite.
        Assert.False(SaveSerializer.TryRead(Document(bad), SaveDocuments.Limits, out var save, out var problem));

        // Nothing is salvaged: one bad figure costs the whole save, including the sound money
        // beside it.
        Assert.Null(save);
        Assert.Equal(reason, problem!.Key);
        // Amounts sit directly under "statistics" by name, and points are counted from zero: times
        // of 20 then 10 blame points[1], the one that steps back.
        Assert.Equal(where, problem.Where);
    }

    [Fact]
    public void A_history_longer_than_the_game_keeps_is_refused()
    {
        var point = """{"time":1,"money":{"mantissa":1,"exponent":0},"yield":{"mantissa":1,"exponent":0}}""";
        // One point over the capacity, the smallest length that must fail. The points are valid
        // one by one, so only their number is at fault.
        var points = string.Join(",", Enumerable.Repeat(point, StatisticsHistory.Capacity + 1));

        Assert.False(SaveSerializer.TryRead(Document("{\"history\":{\"interval\":10,\"points\":[" + points + "]}}"), SaveDocuments.Limits, out _, out var problem));
        // The path names the list and no index, as no single point is to blame.
        Assert.Equal(("SAVE_CHECK_TOO_LONG", "statistics.history.points"), (problem!.Key, problem.Where));
    }

    [Fact]
    public void A_save_with_bad_figures_is_kept_aside_and_the_backup_loads_with_its_figures_whole()
    {
        // The backup differs from the bad save in each value checked below, money 777 against
        // 123456 for one, so a figure leaking from the refused document would show.
        var backup = SaveDocuments.Edit(
            SaveDocuments.Text(SaveDocuments.Make(money: new BigDouble(777), dateTimeTimeSpan: GameInstant.ToSeconds(GameRig.Start))),
            "statistics",
            """{"timePlayed":1800,"nbrMine":{"mantissa":5,"exponent":1},"bestRendement":{"mantissa":2,"exponent":2}}""");
        // Only the play time is bad here; the two amounts are well formed and must be dropped with
        // it.
        rig.WriteSave(Document("""{"timePlayed":-1e308,"nbrMine":{"mantissa":9,"exponent":1},"bestRendement":{"mantissa":4,"exponent":2}}"""));
        // Both files must be in place before the rig opens, since loading is what chooses between
        // them.
        File.WriteAllText(rig.SavePath + ".bak", backup);
        rig.Open();
        // Stopped time keeps the frames spent loading from adding to the 1800 seconds compared
        // exactly below.
        rig.Host.Context.Time.TimeScale = 0f;
        rig.Host.RunUntilLoaded(keepVersion: true);
        var figures = rig.Session.Content.GameStates.Statistics;

        Assert.Equal(new BigDouble(777), rig.States.BigDouble("moneyPlayer").Value);
        Assert.Equal(1800, figures.timePlayed.Value);
        // Mantissa 5 with exponent 1 is 50, and 2 with exponent 2 is 200; the refused save would
        // have given 90 and 400.
        Assert.Equal(new BigDouble(50), figures.nbrMine.Value);
        Assert.Equal(new BigDouble(200), figures.bestRendement.Value);
        Assert.Equal("Save restored", rig.Popups.InfoPopup.Title.Text);
        // The refused file is set aside under a new name, exactly once, and not deleted.
        Assert.Single(Directory.GetFiles(rig.DataDirectory, "save.json.corrupt-*"));
    }
}
