/*
 * Checks which text key the title screen picks for the save files present in its data folder. Each
 * test first writes its files to a temporary folder of its own, then calls ShownKey, which runs
 * the title scene without a window and reads the key back.
 */
using Halvex.App.Title;
using Halvex.Engine.Hosting;

namespace Halvex.App.Tests;

/// <summary>The title tells the truth about the save: "no save found" only when no copy of one exists.</summary>
public sealed class TitleScreenTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("halvex-title-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Builds a new host on each call, so files must be in the folder beforehand.
    /// </summary>
    private string ShownKey()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = folder, ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Content") });
        var title = AppScenes.All.Single(s => s.Name == "title");
        host.LoadScene(title.Name, title.Build);
        host.RunFrames(2);
        return host.Scene.Root.GetComponentInChildren<TitleScreen>()!.SaveKey;
    }

    /// <summary>
    /// The null row writes no file; a .bak or .new copy alone counts as a save.
    /// </summary>
    [Theory]
    [InlineData(null, TitleScreen.NoSaveKey)]
    [InlineData("save.json", TitleScreen.SaveFoundKey)]
    [InlineData("save.json.bak", TitleScreen.SaveFoundKey)]
    [InlineData("save.json.new", TitleScreen.SaveFoundKey)]
    public void The_line_under_the_name_says_whether_a_farm_is_waiting(string? copy, string key)
    {
        if (copy is not null)
        {
            File.WriteAllText(Path.Combine(folder, copy), "{\"moneyPlayer\":1}");
        }

        Assert.Equal(key, ShownKey());
    }

    /// <summary>
    /// The file exists but holds zero bytes, so existence alone must not select SaveFoundKey.
    /// </summary>
    [Fact]
    public void An_empty_save_file_is_no_farm()
    {
        File.WriteAllText(Path.Combine(folder, "save.json"), string.Empty);

        Assert.Equal(TitleScreen.NoSaveKey, ShownKey());
    }
}
