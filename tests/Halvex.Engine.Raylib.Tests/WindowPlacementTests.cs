/*
 * Checks that a WindowPlacement survives being written and read back, and that a bad file gives
 * null and a logged warning instead of an exception. Write and Read are given the folder, in which
 * WindowPlacement.FileName names the file. Each test case has its own folder and log, so an empty
 * log proves that nothing was reported.
 */
using Halvex.Engine.Services;

namespace Halvex.Engine.Raylib.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLogConsole log = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(1600, 900, 40, -20, false)]
    [InlineData(960, 540, 0, 0, true)]
    public void A_placement_written_reads_back_whole(int width, int height, int x, int y, bool fullscreen)
    {
        var placement = new WindowPlacement(width, height, x, y, fullscreen);

        placement.Write(folder.Path, log);

        Assert.Equal(placement, WindowPlacement.Read(folder.Path, log));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The first text lacks its closing brace and the second lacks members; the next ones hold a
    /// string for a number, a number too large for an int, and an array for an object. The last two
    /// are well formed, but a width of 100 and a height of 99999 are out of range, which gives a
    /// different reason.
    /// </summary>
    [Theory]
    [InlineData("{ \"width\": 1600, \"height\": 900, \"x\": 0, \"y\": 0 ", "could not be read")]
    [InlineData("{ \"width\": 1600, \"height\": 900, \"x\": 0 }", "could not be read")]
    [InlineData("{ \"width\": \"wide\", \"height\": 900, \"x\": 0, \"y\": 0, \"fullscreen\": false }", "could not be read")]
    [InlineData("{ \"width\": 1e12, \"height\": 900, \"x\": 0, \"y\": 0, \"fullscreen\": false }", "could not be read")]
    [InlineData("[]", "could not be read")]
    [InlineData("{ \"width\": 100, \"height\": 900, \"x\": 0, \"y\": 0, \"fullscreen\": false }", "outside what the game opens")]
    [InlineData("{ \"width\": 1600, \"height\": 99999, \"x\": 0, \"y\": 0, \"fullscreen\": false }", "outside what the game opens")]
    public void A_file_that_is_damaged_or_out_of_range_gives_the_default_window_and_says_why(string text, string reason)
    {
        File.WriteAllText(folder.File(WindowPlacement.FileName), text);

        Assert.Null(WindowPlacement.Read(folder.Path, log));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(reason, StringComparison.Ordinal));
    }

    /// <summary>
    /// A missing file is a normal state, unlike a damaged one, so it must leave the log empty.
    /// </summary>
    [Fact]
    public void No_file_is_no_placement_and_no_warning()
    {
        Assert.Null(WindowPlacement.Read(folder.Path, log));
        Assert.Empty(log.Lines);
    }
}
