using Halvex.Engine.Services;

namespace Halvex.Engine.Hosting;

/// <summary>
/// The machine as tests see it: a settable version and language, a clipboard in memory, and records of
/// the addresses opened and of quit requests instead of doing them.
/// </summary>
public sealed class HeadlessPlatform : IPlatform
{
    private readonly List<string> openedUrls = [];

    /// <inheritdoc />
    public string Version { get; set; } = "0.1.0";

    /// <inheritdoc />
    public string SystemLanguage { get; set; } = "English";

    /// <inheritdoc />
    public string Clipboard { get; set; } = string.Empty;

    /// <summary>The http and https addresses asked for, in order. Other schemes are refused and not kept.</summary>
    public IReadOnlyList<string> OpenedUrls => openedUrls;

    /// <summary>True once the game asked to quit; the headless host then ends the run after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The last frame mode asked for.</summary>
    public bool UncappedFrames { get; private set; }

    /// <summary>The last background mode asked for.</summary>
    public bool LowRateInBackground { get; private set; }

    /// <inheritdoc />
    public void OpenUrl(string url)
    {
        if (WebAddress.Parse(url) is not null)
        {
            openedUrls.Add(url);
        }
    }

    /// <inheritdoc />
    public void Quit() => QuitRequested = true;

    /// <inheritdoc />
    public void SetUncappedFrames(bool uncapped) => UncappedFrames = uncapped;

    /// <inheritdoc />
    public void SetLowRateInBackground(bool lowRate) => LowRateInBackground = lowRate;
}
