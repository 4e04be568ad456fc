using Halvex.Engine.Hosting;
using Halvex.Engine.Services;
using Halvex.Engine.Storage;

namespace Halvex.Engine.Tests.Hosting;

/// <summary>A run killed mid-write leaves temporary files; the next start of either host removes them all, and only them.</summary>
public sealed class StartupCleanupTests
{
    private const string Id = "0123456789abcdef0123456789abcdef";

    /// <summary>One leftover of each file the game writes atomically.</summary>
    private static readonly string[] Leftovers =
    [
        "save.json.new." + Id + ".tmp",
        "prefs.json." + Id + ".tmp",
        "playservices.json." + Id + ".tmp",
        "backup-20260301-120000.json." + Id + ".tmp",
        "window.json." + Id + ".tmp",
        "bug-report-20260301-120000.json." + Id + ".tmp",
        "export-20260301-120000.json." + Id + ".tmp",
    ];

    /// <summary>Files that are not leftovers: the copies themselves, and names another program could have made.</summary>
    private static readonly string[] Kept =
    [
        "save.json", "save.json.bak", "playservices.json", "notes.tmp", "save.json.0badc0de.tmp",
        "save.json.0123456789ABCDEF0123456789ABCDEF.tmp", "." + Id + ".tmp",
    ];

    [Theory]
    [InlineData("window")]
    [InlineData("headless")]
    public void A_start_removes_the_temporary_file_of_every_interrupted_write_and_says_so(string host)
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        Directory.CreateDirectory(data);
        foreach (var name in Leftovers.Concat(Kept))
        {
            File.WriteAllText(Path.Combine(data, name), "{half");
        }

        var log = Start(host, data);

        var left = Directory.EnumerateFiles(data).Select(Path.GetFileName).ToList();
        Assert.Empty(left.Intersect(Leftovers));
        Assert.Equal(Kept.Order(StringComparer.Ordinal), left.Intersect(Kept).Order(StringComparer.Ordinal));
        foreach (var name in Leftovers)
        {
            Assert.Contains(name, log, StringComparison.Ordinal);
        }
    }

    /// <summary>Starts and ends a run over <paramref name="data"/>; returns what it logged.</summary>
    private static string Start(string host, string data)
    {
        if (host == "window")
        {
            using (new DesktopServices(data))
            {
            }

            return File.ReadAllText(Path.Combine(data, FileLogConsole.FileName));
        }

        var log = new MemoryLogConsole();
        using (new HeadlessHost(new HeadlessHostOptions { DataDirectory = data, Log = log }))
        {
        }

        return string.Join("\n", log.Lines.Select(l => l.Message));
    }
}
