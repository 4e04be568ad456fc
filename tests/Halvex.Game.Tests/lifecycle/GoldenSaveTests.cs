using System.Text.RegularExpressions;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.lifecycle;

/// <summary>
/// A mid-game save written by an earlier build of the game (a played farm with a running bonus, recharging powers,
/// promo codes, opened calendar days, legendary levels and a nickname): loaded and saved again with no time passing,
/// it must come out byte for byte as it went in, so a key renamed, reordered or written in another form fails here
/// even when the game itself reads both forms.
/// </summary>
public sealed partial class GoldenSaveTests : IDisposable
{
    private static readonly string GoldenPath = Path.Combine(RepositoryPaths.Root, "tests", "Halvex.Game.Tests", "lifecycle", "golden", "mid-game-save.json");

    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>A definition's identity number belongs to the process that wrote it, so it is the one part left out.</summary>
    [GeneratedRegex("\"instanceID\":-?[0-9]+")]
    private static partial Regex InstanceId();

    private static string WithoutInstanceIds(string document) => InstanceId().Replace(document, "\"instanceID\":_");

    [Fact]
    public void A_save_of_an_earlier_build_is_written_again_byte_for_byte()
    {
        var golden = File.ReadAllText(GoldenPath);
        rig.Clock.UtcNow = PlayedFarm.SavedAt;
        rig.WriteSave(golden);

        rig.Open();
        rig.Host.Context.Time.TimeScale = 0f;
        rig.Host.RunUntilLoaded(keepVersion: true);

        // Gone before the quit, so a save the game refused to write cannot pass for the one it read.
        File.Delete(rig.SavePath);
        rig.Host.Quit();

        Assert.Equal(WithoutInstanceIds(golden), WithoutInstanceIds(File.ReadAllText(rig.SavePath)));
    }
}
