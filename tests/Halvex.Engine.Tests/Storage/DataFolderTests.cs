/*
 * Covers how the data folder is chosen, created and locked. The choice tests pass in arguments, a
 * variable lookup and a platform, so they depend neither on the real environment nor on the system
 * they run on for those inputs. The creation and lock tests work on real temporary folders. The
 * lock test takes the lock, expects a second taker to be refused, then releases it and takes it
 * again.
 */
using Halvex.Engine.Storage;

namespace Halvex.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// All four variables are set here, and each case hides the ones it wants unset.
    /// </summary>
    private static readonly Dictionary<string, string> Environment = new()
    {
        ["HOME"] = "/home/ana",
        ["XDG_DATA_HOME"] = "/xdg",
        ["APPDATA"] = "/roaming",
        ["HALVEX_DATA_DIR"] = "/from-env",
    };

    /// <summary>
    /// Hidden names and unknown names both give null, which is how the lookup reports an unset
    /// variable.
    /// </summary>
    private static Func<string, string?> Without(params string[] names) =>
        name => names.Contains(name) ? null : Environment.GetValueOrDefault(name);

    /// <summary>
    /// The rows go down the order of precedence: with HALVEX_DATA_DIR hidden, Linux uses
    /// XDG_DATA_HOME, and with that hidden too it falls back to a path under HOME.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--data-dir", "/from-arg" }, new string[0], HostPlatform.Linux, "/from-arg")]
    [InlineData(new[] { "--frames", "3", "--data-dir=/from-arg" }, new string[0], HostPlatform.Linux, "/from-arg")]
    [InlineData(new string[0], new string[0], HostPlatform.Linux, "/from-env")]
    [InlineData(new string[0], new[] { "HALVEX_DATA_DIR" }, HostPlatform.Linux, "/xdg/halvex")]
    [InlineData(new string[0], new[] { "HALVEX_DATA_DIR", "XDG_DATA_HOME" }, HostPlatform.Linux, "/home/ana/.local/share/halvex")]
    [InlineData(new string[0], new[] { "HALVEX_DATA_DIR" }, HostPlatform.MacOS, "/home/ana/Library/Application Support/Halvex")]
    [InlineData(new string[0], new[] { "HALVEX_DATA_DIR" }, HostPlatform.Windows, "/roaming/Halvex")]
    public void The_argument_beats_the_variable_which_beats_the_platform_folder(string[] args, string[] unset, HostPlatform platform, string expected)
    {
        // The expected path is made full too, because a path such as /from-arg gains a drive
        // letter on Windows.
        Assert.Equal(Path.GetFullPath(expected), DataFolder.Choose(args, Without(unset), platform));
    }

    [Fact]
    public void A_relative_XDG_folder_is_ignored()
    {
        // The relative value replaces /xdg from the table, so the result has to come from HOME
        // instead.
        string? Env(string name) => name == "XDG_DATA_HOME" ? "relative/dir" : Without("HALVEX_DATA_DIR")(name);

        Assert.Equal("/home/ana/.local/share/halvex", DataFolder.PlatformDefault(Env, HostPlatform.Linux));
    }

    /// <summary>
    /// The folder is missing in three ways: nothing follows the option, another option follows it,
    /// or the text after the equals sign is empty.
    /// </summary>
    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "--frames")]
    [InlineData("--data-dir=")]
    public void The_option_without_a_folder_is_refused(params string[] args)
    {
        Assert.Throws<ArgumentException>(() => DataFolder.FromArguments(args));
    }

    [Fact]
    public void Resolving_creates_the_folder()
    {
        using var temp = new TempFolder();
        var wanted = temp.File("nested/data");

        Assert.Equal(wanted, DataFolder.Resolve(["--data-dir", wanted]));
        Assert.True(Directory.Exists(wanted));
    }

    /// <summary>
    /// The file stands at the wanted path itself, at its parent, or two levels above it.
    /// </summary>
    [Theory]
    [InlineData("a file")]
    [InlineData("a file/data")]
    [InlineData("a file/deeper/data")]
    public void A_folder_where_a_file_stands_is_refused_with_its_name(string path)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("a file"), "not a folder");

        var refusal = Assert.Throws<DataFolderException>(() => DataFolder.Create(temp.File(path)));

        Assert.Contains(temp.File(path), refusal.Message, StringComparison.Ordinal);
        Assert.Equal("not a folder", File.ReadAllText(temp.File("a file")));
    }

    [Fact]
    public void A_data_folder_is_held_by_one_run_at_a_time()
    {
        using var temp = new TempFolder();
        var first = DataFolderLock.Take(temp.Path);

        var refusal = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Take(temp.Path));
        Assert.Contains("already running", refusal.Message, StringComparison.Ordinal);
        // Constructing the desktop services on a held folder meets the same refusal.
        Assert.Throws<DataFolderInUseException>(() => new Halvex.Engine.Hosting.DesktopServices(temp.Path));

        first.Dispose();
        // A lock still held would throw here and fail the test.
        DataFolderLock.Take(temp.Path).Dispose();
    }
}
