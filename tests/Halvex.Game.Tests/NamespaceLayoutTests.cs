/*
 * Checks the namespace declared in each C# file of the repository's projects against the one its
 * folder implies. The main theory walks a project's folders, computes the expected namespace,
 * reads the exceptions listed in the folder's marker and compares both with what the files
 * declare. Two smaller theories pin down the helpers it relies on, one for the folder rule and one
 * for reading a declaration.
 */
using System.Text.RegularExpressions;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests;

/// <summary>
/// Every source file's namespace follows its folder: the project's name and the folder path, except in the game,
/// whose namespaces start at <c>Halvex</c>. A folder whose files keep other namespaces names them, in backticks,
/// in its NAMESPACE.md, and names none that no file of the folder uses.
/// </summary>
public sealed partial class NamespaceLayoutTests
{
    private const string Marker = "NAMESPACE.md";

    /// <summary>Every project's folder, and the shared test files linked into several of them.</summary>
    public static TheoryData<string> Projects() =>
        new(new[] { "src", "tools", "tests", "bench" }
            .SelectMany(top => Directory.EnumerateDirectories(Path.Combine(RepositoryPaths.Root, top)))
            .Where(d => Directory.EnumerateFiles(d, "*.csproj").Any() || Path.GetFileName(d) == "Shared")
            .Select(d => Path.GetRelativePath(RepositoryPaths.Root, d).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(Projects))]
    public void Each_file_is_in_its_folder_namespace_or_one_its_folder_marker_names(string project)
    {
        var root = Path.Combine(RepositoryPaths.Root, project);
        // Faults are gathered over the whole project and asserted once at the end, so a single run
        // lists them all.
        var wrong = new List<string>();
        foreach (var folder in SourceFolders(root))
        {
            var expected = FolderNamespace(project, Path.GetRelativePath(root, folder));
            var named = MarkedNamespaces(folder);
            // Starts empty for each folder, so a marker speaks only for the files directly beside
            // it, not for subfolders.
            var used = new HashSet<string>(StringComparer.Ordinal);
            foreach (var file in Directory.EnumerateFiles(folder, "*.cs"))
            {
                var declared = NamespaceOf(File.ReadAllText(file));
                if (declared is null)
                {
                    // Program.cs may consist of top-level statements and so have no namespace; if
                    // it declares one, it is checked like the rest.
                    if (Path.GetFileName(file) != "Program.cs")
                    {
                        wrong.Add($"{file}: no namespace");
                    }

                    continue;
                }

                used.Add(declared);
                if (declared != expected && !named.Contains(declared))
                {
                    wrong.Add($"{file}: {declared}, expected {expected}" + (named.Count > 0 ? $" or one of {string.Join(", ", named)}" : ""));
                }
            }

            // Keeps markers current: once the last file using a listed namespace moves away, the
            // leftover entry fails the test.
            wrong.AddRange(named.Where(n => !used.Contains(n)).Select(n => $"{Path.Combine(folder, Marker)} names {n}, which no file here uses"));
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Theory]
    [InlineData("src/Halvex.Game", ".", "Halvex")]
    [InlineData("src/Halvex.Game", "scenes/bonus", "Halvex.Scenes.Bonus")]
    [InlineData("src/Halvex.Engine", "Ui/RichText", "Halvex.Engine.Ui.RichText")]
    [InlineData("tests/Halvex.Game.Tests", "ui/shop", "Halvex.Game.Tests.ui.shop")]
    [InlineData("tests/Halvex.App.Tests", ".", "Halvex.App.Tests")]
    public void A_folder_namespace_is_the_project_and_the_path(string project, string folder, string expected) =>
        Assert.Equal(expected, FolderNamespace(project, folder));

    [Theory]
    [InlineData("namespace Halvex.Shop;\n", "Halvex.Shop")]
    [InlineData("using System;\n\n// namespace Not.This;\nnamespace Halvex;\n", "Halvex")]
    [InlineData("namespace Halvex.Old\n{\n}\n", "Halvex.Old")]
    [InlineData("Console.WriteLine(1);\n", null)]
    public void The_declared_namespace_is_read_from_the_file(string source, string? expected) =>
        Assert.Equal(expected, NamespaceOf(source));

    private static string FolderNamespace(string project, string relative)
    {
        // The project's own folder has the relative path ".", which must add no segment. Splitting
        // on "/" as well lets the inline cases work on each platform.
        var parts = relative == "." ? [] : relative.Split(Path.DirectorySeparatorChar, '/');
        if (project == "src/Halvex.Game")
        {
            // Only here is the first letter of each segment raised, so "scenes/bonus" gives
            // Halvex.Scenes.Bonus, while "ui/shop" in a test project keeps its lower case.
            return string.Join('.', parts.Select(p => char.ToUpperInvariant(p[0]) + p[1..]).Prepend("Halvex"));
        }

        return string.Join('.', parts.Prepend(Path.GetFileName(project)));
    }

    private static string? NamespaceOf(string source) => NamespaceLine().Match(source) is { Success: true } m ? m.Groups[1].Value : null;

    /// <summary>
    /// Without a marker the set is empty, leaving the folder's own namespace as the only one
    /// accepted.
    /// </summary>
    private static HashSet<string> MarkedNamespaces(string folder)
    {
        var marker = Path.Combine(folder, Marker);
        return File.Exists(marker)
            ? BacktickedNamespace().Matches(File.ReadAllText(marker)).Select(m => m.Groups[1].Value).ToHashSet(StringComparer.Ordinal)
            : [];
    }

    /// <summary>
    /// Segments are tested below the root only, so a checkout that itself sits under a folder named
    /// "bin" is still scanned. The root is added by hand because the enumeration returns just its
    /// subfolders.
    /// </summary>
    private static IEnumerable<string> SourceFolders(string root) =>
        Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories)
            .Where(d => !Path.GetRelativePath(root, d).Split(Path.DirectorySeparatorChar).Any(p => p is "bin" or "obj"))
            .Prepend(root);

    /// <summary>
    /// The match must begin at the start of a line, which passes over a declaration commented out
    /// with "//". Both the file-scoped and the block form are accepted.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([A-Za-z_][A-Za-z0-9_.]*)\s*[;{\r\n]", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>
    /// The whole text between the backticks must be Halvex or a dotted name under it, so other code
    /// words in a marker are ignored.
    /// </summary>
    [GeneratedRegex(@"`(Halvex(?:\.[A-Za-z0-9_]+)*)`")]
    private static partial Regex BacktickedNamespace();
}
