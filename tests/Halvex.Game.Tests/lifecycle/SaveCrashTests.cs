using System.Diagnostics;
using Halvex.Engine.Services;
using Halvex.Engine.Storage;

namespace Halvex.Game.Tests.Lifecycle;

/// <summary>A process killed in the middle of its saves always leaves a whole save behind.</summary>
public sealed class SaveCrashTests : IDisposable
{
    private const int Kills = 60;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_process_killed_at_random_moments_while_it_saves_always_leaves_a_save_that_parses()
    {
        var random = new Random(20260301);
        for (var kill = 0; kill < Kills; kill++)
        {
            using var saver = StartSaver();

            // Wait for the loop to run, then let it go on for a random number of saves before killing it.
            var saves = random.Next(1, 12);
            for (var i = 0; i < saves; i++)
            {
                Assert.StartsWith("saved ", saver.StandardOutput.ReadLine(), StringComparison.Ordinal);
            }

            saver.Kill(entireProcessTree: true);
            saver.WaitForExit();

            // What the next start reads, and the backup behind it.
            var next = new SaveFile(new StorageFolder(folder.Path), new PreferenceStore(folder.Path, new MemoryLogConsole())).ReadText();
            Assert.True(SaveSerializer.TryRead(next, 10, out _, out var error), $"kill {kill}: the save does not parse: {error}");
            if (File.Exists(folder.File(SaveFile.BackupName)))
            {
                AssertParses(SaveFile.BackupName, kill);
            }
        }
    }

    private void AssertParses(string name, int kill)
    {
        var text = File.ReadAllText(folder.File(name));
        Assert.True(SaveSerializer.TryRead(text, 10, out _, out var error), $"kill {kill}: {name} does not parse: {error}");
    }

    private Process StartSaver()
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Halvex.SaveLoop.dll"));
        start.ArgumentList.Add(folder.Path);
        return Process.Start(start) ?? throw new InvalidOperationException("the saver did not start");
    }
}
