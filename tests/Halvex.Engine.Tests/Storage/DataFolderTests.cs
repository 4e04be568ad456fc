using Halvex.Engine.Storage;

namespace Halvex.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    private static readonly Dictionary<string, string> Environment = new()
    {
        ["HOME"] = "/home/ana",
        ["XDG_DATA_HOME"] = "/xdg",
        ["APPDATA"] = "/roaming",
        ["HALVEX_DATA_DIR"] = "/from-env",
    };

    private static Func<string, string?> Without(params string[] names) =>
        name => names.Contains(name) ? null : Environment.GetValueOrDefault(name);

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
        Assert.Equal(Path.GetFullPath(expected), DataFolder.Choose(args, Without(unset), platform));
    }

    [Fact]
    public void A_relative_XDG_folder_is_ignored()
    {
        string? Env(string name) => name == "XDG_DATA_HOME" ? "relative/dir" : Without("HALVEX_DATA_DIR")(name);

        Assert.Equal("/home/ana/.local/share/halvex", DataFolder.PlatformDefault(Env, HostPlatform.Linux));
    }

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
}
