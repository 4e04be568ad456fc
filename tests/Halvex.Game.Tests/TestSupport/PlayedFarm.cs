using Halvex.Simulation;

namespace Halvex.Game.Tests.TestSupport;

/// <summary>
/// The mid-game farm, played once per test run in a folder of its own; each test takes a copy of the folder, so
/// none sees another's changes. Hosts that load it start at <see cref="SavedAt"/>, so no time has passed away.
/// </summary>
public static class PlayedFarm
{
    /// <summary>The instant the farm was saved: in December, so the advent calendar shows too.</summary>
    public static readonly DateTime SavedAt = new(2026, 12, 10, 12, 0, 0, DateTimeKind.Utc);

    private static readonly Lazy<string> Played = new(Play);

    /// <summary>Copies the played farm's data folder into <paramref name="folder"/>.</summary>
    public static void CopyInto(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(Played.Value, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder, Path.GetRelativePath(Played.Value, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    private static string Play()
    {
        var folder = Path.Combine(Path.GetTempPath(), "halvex-farm-" + Guid.NewGuid().ToString("N"));
        MidGameFarm.PlayInto(folder, RepositoryPaths.GameContent, SavedAt);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        return folder;
    }
}
