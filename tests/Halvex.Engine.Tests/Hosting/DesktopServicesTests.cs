/*
 * Runs the desktop services against a temporary folder and then reads the files back from disk.
 * Disposal comes before the checks, because it has to write the preference that is still pending.
 */
using Halvex.Engine.Hosting;
using Halvex.Engine.Services;
using Halvex.Engine.Storage;

namespace Halvex.Engine.Tests.Hosting;

public sealed class DesktopServicesTests
{
    [Fact]
    public void Files_of_one_run_land_in_its_data_folder_and_pending_preferences_are_written_at_the_end()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        File.WriteAllText(temp.File("settings.json"), "ignored: not in the data folder");
        using (var services = new DesktopServices(data))
        {
            services.Preferences.SetInt("NB", 4);
            services.Storage.WriteAllText("save.json", "{}");
            services.Log.Info("start");
            var engine = services.ToEngineServices(new HeadlessPlatform(), new NullAudio(), new HeadlessRenderer());
            Assert.Same(services.Preferences, engine.Preferences);
        }

        // A fresh store on the same folder has to get the value from disk, not from the instance
        // that set it.
        Assert.Equal(4, new PreferenceStore(data, new MemoryLogConsole()).GetInt("NB"));
        Assert.True(File.Exists(Path.Combine(data, "save.json")));
        Assert.Contains("start", File.ReadAllText(Path.Combine(data, FileLogConsole.FileName)), StringComparison.Ordinal);
    }
}
