namespace Halvex.Engine.Services;

/// <summary>What the host offers of the machine: version, language, clipboard, web addresses, quitting.</summary>
public interface IPlatform
{
    /// <summary>The application version, such as "0.1.0".</summary>
    string Version { get; }

    /// <summary>The system language in English ("French", "English", …).</summary>
    string SystemLanguage { get; }

    string Clipboard { get; set; }

    /// <summary>Opens an http or https address in the browser; other schemes are refused.</summary>
    void OpenUrl(string url);

    /// <summary>Asks the host to end the application after the current frame.</summary>
    void Quit();

    /// <summary>Asks the host to run frames as fast as possible (true) or at the display rate (false).</summary>
    void SetUncappedFrames(bool uncapped);

    /// <summary>Asks the host to draw fewer frames while its window is not focused (true) or always at the display rate (false); the game runs on at full speed either way.</summary>
    void SetLowRateInBackground(bool lowRate);
}
