/*
 * Puts statistics written as JSON into an otherwise good save document and checks what the
 * serializer makes of them. Bad statistics must not fail the document: Read asserts that the whole
 * save is still accepted, and the names of the refused figures come back in Unreadable. The last
 * test follows the same idea through a real load, where the farm is restored, the good figures are
 * kept, and a popup names those that start again from zero.
 */
using System.Text.Json;
using Halvex.Autre;
using Halvex.Game.Tests.lifecycle;
using Halvex.Game.Tests.TestSupport;
using Halvex.Statistics;

namespace Halvex.Game.Tests.statistics;

/// <summary>The statistics in the save document: every figure by its name, and bad figures that lose nothing else.</summary>
public sealed class StatisticsSaveTests : IDisposable
{
    /// <summary>
    /// 4 × 10^2, which reads as 400 in the tests that add it beside a bad figure.
    /// </summary>
    private const string Good = """{"mantissa":4,"exponent":2}""";

    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>A document written just now (so nothing is paid for time away) with the given statistics.</summary>
    private static string Document(string statistics) =>
        SaveDocuments.Edit(SaveDocuments.Text(SaveDocuments.Make(money: new BigDouble(123456), dateTimeTimeSpan: GameInstant.ToSeconds(GameRig.Start))), "statistics", statistics);

    private static StatisticsSave Read(string statistics)
    {
        // Acceptance of the whole document is itself part of what is tested, also for bad
        // statistics; the reported problem becomes the failure message.
        Assert.True(SaveSerializer.TryRead(Document(statistics), 10, out var save, out var problem), problem?.ToString());
        return save!.Statistics;
    }

    [Fact]
    public void Every_figure_and_point_reads_back_as_written()
    {
        // The sample mixes a zero amount, large exponents and times with fractions, so a loss of
        // precision or a dropped zero would show.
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
        Assert.Empty(back.Unreadable);
        // Writing the result again must give the same text, which also catches a change in names
        // or order that the value comparisons would miss.
        Assert.Equal(json, JsonSerializer.Serialize(back));
    }

    [Fact]
    public void A_document_written_before_the_statistics_reads_every_figure_as_zero()
    {
        var text = SaveDocuments.Edit(SaveDocuments.Text(SaveDocuments.Make()), "statistics", null);

        Assert.True(SaveSerializer.TryRead(text, 10, out var save, out _));

        Assert.Equal(0, save!.Statistics.TimePlayed);
        Assert.Empty(save.Statistics.Amounts);
        Assert.Empty(save.Statistics.History);
        // Missing statistics are not bad statistics: nothing is listed as unreadable, so there is
        // nothing to report to the player.
        Assert.Empty(save.Statistics.Unreadable);
    }

    /// <summary>Bad figures of every kind: each is named as unreadable, the good one beside it is kept.</summary>
    [Theory]
    [InlineData("""{"nbrMine":"12"}""", "nbrMine")]
    [InlineData("""{"nbrMine":{"mantissa":-3,"exponent":1}}""", "nbrMine")]
    [InlineData("""{"nbrMine":{"mantissa":"NaN","exponent":0}}""", "nbrMine")]
    [InlineData("""{"nbrMine":{"mantissa":1,"exponent":9223372036854775807}}""", "nbrMine")]
    [InlineData("""{"nbrMine":null}""", "nbrMine")]
    [InlineData("""{"timePlayed":-5}""", "timePlayed")]
    [InlineData("""{"timePlayed":"long"}""", "timePlayed")]
    [InlineData("""{"timePlayed":1e400}""", "timePlayed")]
    [InlineData("""{"history":[]}""", "history")]
    [InlineData("""{"history":{"interval":0,"points":[]}}""", "history")]
    [InlineData("""{"history":{"interval":10,"points":[{"time":20,"money":{"mantissa":1,"exponent":0},"yield":{"mantissa":1,"exponent":0}},{"time":10,"money":{"mantissa":1,"exponent":0},"yield":{"mantissa":1,"exponent":0}}]}}""", "history")]
    [InlineData("""{"history":{"interval":10,"points":[{"time":-1,"money":{"mantissa":1,"exponent":0},"yield":{"mantissa":1,"exponent":0}}]}}""", "history")]
    [InlineData("""{"history":{"interval":10,"points":[{"time":1,"money":{"mantissa":-1,"exponent":0},"yield":{"mantissa":1,"exponent":0}}]}}""", "history")]
    public void A_bad_figure_is_named_and_the_others_are_kept(string bad, string name)
    {
        // Drops the closing brace and appends a good figure: {"nbrMine":null} becomes
        // {"nbrMine":null,"bestRendement":{...}}. A case must therefore be a record with at least
        // one member, or the comma would break the JSON.
        var statistics = bad[..^1] + ",\"bestRendement\":" + Good + "}";

        var read = Read(statistics);

        // The refused values are wrong types, negatives, NaN, an extreme exponent, and 1e400,
        // which is beyond a double. One bad point, or times that run backwards, costs the whole
        // history, named once.
        Assert.Equal([name], read.Unreadable);
        Assert.True(read.TryGet("bestRendement", out var best));
        Assert.Equal(new BigDouble(400), best);
        // A refused amount is absent rather than stored as zero, so a caller can tell the two
        // apart.
        Assert.False(read.TryGet(name, out _));
    }

    /// <summary>
    /// When the value is not a JSON record there are no figures to name, so the section is reported
    /// under its own name.
    /// </summary>
    [Theory]
    [InlineData("\"figures\"")]
    [InlineData("[1,2]")]
    [InlineData("12")]
    public void Statistics_that_are_not_a_record_are_named_as_a_whole(string statistics) =>
        Assert.Equal(["statistics"], Read(statistics).Unreadable);

    [Fact]
    public void A_history_longer_than_the_game_keeps_is_not_read()
    {
        var point = """{"time":1,"money":{"mantissa":1,"exponent":0},"yield":{"mantissa":1,"exponent":0}}""";
        // One point more than the capacity is enough to have the whole history refused; it is not
        // cut down to fit.
        var points = string.Join(",", Enumerable.Repeat(point, StatisticsHistory.Capacity + 1));

        Assert.Equal(["history"], Read("{\"history\":{\"interval\":10,\"points\":[" + points + "]}}").Unreadable);
    }

    [Fact]
    public void A_save_with_bad_figures_loads_the_farm_as_saved_says_which_figures_start_again_and_keeps_the_good_ones()
    {
        rig.WriteSave(Document("""{"timePlayed":3600,"nbrMine":"lots","nbrCriticalStrike":{"mantissa":-2,"exponent":0},"bestRendement":{"mantissa":4,"exponent":2}}"""));
        rig.Open();
        // Time is stopped before loading so that the play time can be compared with exactly 3600
        // afterwards.
        rig.Host.Context.Time.TimeScale = 0f;
        rig.Host.RunUntilLoaded(keepVersion: true);
        var figures = rig.Session.Content.GameStates.Statistics;

        // The exact saved amount, since the document is dated at the rig's start and nothing is
        // added for time away.
        Assert.Equal(new BigDouble(123456), rig.States.BigDouble("moneyPlayer").Value);
        Assert.Equal(10, rig.Session.Content.GameStates.ListBuilding.Value[0].CurrentLvl);
        Assert.Equal(3600, figures.timePlayed.Value);
        Assert.Equal(new BigDouble(400), figures.bestRendement.Value);
        Assert.Equal(BigDouble.Zero, figures.nbrMine.Value);
        Assert.Equal(BigDouble.Zero, figures.nbrCriticalStrike.Value);
        var popup = rig.Popups.InfoPopup;
        Assert.True(popup.Owner.ActiveSelf);
        Assert.Equal("Statistics reset", popup.Title.Text);
        // The popup lists the refused figures together in one text, separated by commas; the two
        // good ones are not part of that sequence.
        Assert.Contains("nbrMine, nbrCriticalStrike", popup.descrip1!.Text, StringComparison.Ordinal);
    }
}
