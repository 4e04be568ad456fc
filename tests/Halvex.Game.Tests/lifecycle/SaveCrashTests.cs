using System.Diagnostics;
using System.Globalization;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.lifecycle;

/// <summary>
/// A process killed in the middle of its saves, at random moments or at each point of the rotation, always
/// leaves a save the next start plays: the newest one it finished or a later one, nothing kept aside as
/// damaged, and no temporary file once the game has started.
/// </summary>
public sealed class SaveCrashTests : IDisposable
{
    private const int Kills = 60;
    private const int RotationKills = 36;

    private static readonly string[] SaveNames = [SaveFile.FileName, SaveFile.NewName, SaveFile.BackupName];

    private readonly TempFolder folder = new();
    private readonly GameRig rig;

    public SaveCrashTests() => rig = new GameRig(folder);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_process_killed_at_random_moments_while_it_saves_leaves_its_newest_save_to_the_next_start()
    {
        var random = new Random(20260301);
        for (var kill = 0; kill < Kills; kill++)
        {
            using var saver = StartSaver(stepped: false);

            // Wait for the loop to run, then let it go on for a random number of saves before killing it.
            var saves = random.Next(1, 12);
            var finished = -1;
            for (var i = 0; i < saves; i++)
            {
                finished = SavedNumber(saver.StandardOutput.ReadLine());
            }

            // The loop ran on between the last line read and the kill.
            Kill(saver);
            AssertTheNextStartPlays(finished, int.MaxValue, kill);
        }
    }

    [Fact]
    public void A_process_killed_before_each_write_and_rename_of_the_rotation_leaves_its_newest_save_to_the_next_start()
    {
        var random = new Random(20261225);
        for (var kill = 0; kill < RotationKills; kill++)
        {
            using var saver = StartSaver(stepped: true);

            // Each save takes three steps: write the new copy, make the file the backup, rename the new copy.
            // The first six kills stop at each step of the first two saves; the others anywhere in the first five.
            var killAt = kill < 6 ? kill + 1 : random.Next(1, 16);
            var steps = 0;
            var finished = -1;
            while (saver.StandardOutput.ReadLine() is { } line)
            {
                if (!line.StartsWith("step ", StringComparison.Ordinal))
                {
                    finished = SavedNumber(line);
                    continue;
                }

                if (++steps == killAt)
                {
                    break;
                }

                saver.StandardInput.WriteLine("go");
                saver.StandardInput.Flush();
            }

            Kill(saver);
            AssertTheNextStartPlays(finished, finished + 1, kill);
        }
    }

    private static int SavedNumber(string? line)
    {
        Assert.StartsWith("saved ", line, StringComparison.Ordinal);
        return int.Parse(line!["saved ".Length..], CultureInfo.InvariantCulture);
    }

    private static void Kill(Process saver)
    {
        saver.Kill(entireProcessTree: true);
        saver.WaitForExit();
    }

    /// <summary>
    /// The loop writes save number n with n upgrades bought, so the count tells which save was played: at least
    /// the last one finished, at most <paramref name="latest"/>. The saves are then cleared, so each kill starts
    /// from an empty folder.
    /// </summary>
    private void AssertTheNextStartPlays(int finished, int latest, int kill)
    {
        var anySave = SaveNames.Any(name => File.Exists(folder.File(name)));
        rig.Load();

        var left = Directory.EnumerateFiles(folder.Path).Select(Path.GetFileName).ToList();
        Assert.DoesNotContain(left, name => name!.EndsWith(".tmp", StringComparison.Ordinal));
        Assert.DoesNotContain(left, name => name!.Contains(".corrupt-", StringComparison.Ordinal));
        if (anySave)
        {
            Assert.InRange(rig.Game.States.nbrUpgradeBuy.Value, finished, latest);
        }
        else
        {
            Assert.Equal(-1, finished);
        }

        Assert.False(rig.Host.Log.Lines.Any(l => l.Message.Contains("illisible", StringComparison.Ordinal)), $"kill {kill}: a copy was damaged");
        foreach (var name in SaveNames)
        {
            File.Delete(folder.File(name));
        }
    }

    private Process StartSaver(bool stepped)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Halvex.SaveLoop.dll"));
        start.ArgumentList.Add(folder.Path);
        if (stepped)
        {
            start.ArgumentList.Add("--step");
        }

        return Process.Start(start) ?? throw new InvalidOperationException("the saver did not start");
    }
}
