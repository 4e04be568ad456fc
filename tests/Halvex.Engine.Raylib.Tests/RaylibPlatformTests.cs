/*
 * Checks that text put on the clipboard through RaylibPlatform reads back unchanged, accents and
 * symbols included, with the write and the read in one job on the window's thread.
 */
using Halvex.Engine.Services;

namespace Halvex.Engine.Raylib.Tests;

public class RaylibPlatformTests
{
    [SkippableTheory]
    [InlineData("HALVEX-PROMO-2026")]
    [InlineData("Gain : 1 234,56 € — œuvre ÀÉÎ")]
    [InlineData("")]
    public void The_clipboard_keeps_the_text_put_in_it(string text)
    {
        var platform = new RaylibPlatform(new MemoryLogConsole());

        var readBack = TestWindow.Run(() =>
        {
            platform.Clipboard = text;
            return platform.Clipboard;
        });

        Assert.Equal(text, readBack);
    }
}
