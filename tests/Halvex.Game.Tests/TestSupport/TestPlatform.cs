/*
 * Holds platform values as plain settable properties and ignores requests to open a URL, quit or
 * uncap frames, so tests cause no outside effects.
 */
using Halvex.Engine.Services;

namespace Halvex.Game.Tests.TestSupport;

/// <summary>A platform whose system language the test chooses.</summary>
public sealed class TestPlatform : IPlatform
{
    public string Version { get; set; } = "0.1.0";

    public string SystemLanguage { get; set; } = "English";

    public string Clipboard { get; set; } = string.Empty;

    public void OpenUrl(string url)
    {
    }

    public void Quit()
    {
    }

    public void SetUncappedFrames(bool uncapped)
    {
    }
}
