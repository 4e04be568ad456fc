using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests;

/// <summary>The tree checks out whole on file systems that ignore case: no two paths differ only by it.</summary>
public sealed class PathCaseTests
{
    [Fact]
    public void No_two_paths_of_the_source_tree_differ_only_by_case()
    {
        var clashes = Entries(RepositoryPaths.Root)
            .Select(path => Path.GetRelativePath(RepositoryPaths.Root, path))
            .GroupBy(path => path, StringComparer.OrdinalIgnoreCase)
            .Where(group => group.Count() > 1)
            .Select(group => string.Join(" / ", group));

        Assert.Empty(clashes);
    }

    /// <summary>Files and folders below <paramref name="folder"/>, leaving out build output and the repository's own folder.</summary>
    private static IEnumerable<string> Entries(string folder)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder))
        {
            var name = Path.GetFileName(entry);
            if (name is "bin" or "obj" or ".git" or "BenchmarkDotNet.Artifacts")
            {
                continue;
            }

            yield return entry;
            if (Directory.Exists(entry) && !File.GetAttributes(entry).HasFlag(FileAttributes.ReparsePoint))
            {
                foreach (var inner in Entries(entry))
                {
                    yield return inner;
                }
            }
        }
    }
}
