/*
 * Locates the source tree once, on first use, and derives the game's folders from that root, so
 * tests read the real content files.
 */
namespace Halvex.Game.Tests.TestSupport;

/// <summary>Folders of the source tree, found from the test's output folder.</summary>
public static class RepositoryPaths
{
    public static string Root { get; } = FindRoot();

    public static string GameSource => Path.Combine(Root, "src", "Halvex.Game");

    public static string GameContent => Path.Combine(GameSource, "Content");

    private static string FindRoot()
    {
        // Climbs from the output folder to the nearest parent holding the solution file; Parent is
        // null at the drive root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Halvex.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("Halvex.slnx was not found above " + AppContext.BaseDirectory);
    }
}
