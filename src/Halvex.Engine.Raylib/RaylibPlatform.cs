using System.ComponentModel;
using System.Globalization;
using Halvex.Engine.Services;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib;

/// <summary>The desktop machine as the game sees it, through the open window.</summary>
public sealed class RaylibPlatform : IPlatform
{
    private readonly ILogConsole log;

    public RaylibPlatform(ILogConsole log) => this.log = log;

    public string Version { get; } = SystemInfo.ApplicationVersion();

    public string SystemLanguage { get; } = SystemInfo.LanguageName(CultureInfo.CurrentUICulture);

    public string Clipboard
    {
        get => RL.GetClipboardText_() ?? string.Empty;
        set => RL.SetClipboardText(value ?? string.Empty);
    }

    /// <summary>Set once the game asked to quit; the host ends after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True while the game wants frames as fast as possible (the loading cover).</summary>
    public bool UncappedFrames { get; private set; }

    /// <summary>True while the game wants fewer frames drawn when the window is not focused.</summary>
    public bool LowRateInBackground { get; private set; }

    /// <summary>Whether the window has the focus, as the host last saw it.</summary>
    public bool Focused { get; private set; } = true;

    public void OpenUrl(string url)
    {
        var address = WebAddress.Parse(url);
        if (address is null)
        {
            log.Warning($"Refused to open '{url}': only http and https addresses are opened.");
            return;
        }

        try
        {
            UrlLauncher.Open(address);
        }
        catch (Win32Exception e)
        {
            log.Warning($"Could not open {address.Host} in a browser: {e.Message}");
        }
    }

    public void Quit() => QuitRequested = true;

    public void SetUncappedFrames(bool uncapped)
    {
        if (UncappedFrames == uncapped)
        {
            return;
        }

        UncappedFrames = uncapped;
        if (uncapped)
        {
            RL.ClearWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            RL.SetWindowState(ConfigFlags.VSyncHint);
        }

        ApplyFrameRate();
    }

    public void SetLowRateInBackground(bool lowRate)
    {
        LowRateInBackground = lowRate;
        ApplyFrameRate();
    }

    /// <summary>The host tells whether the window has the focus; the frame rate follows.</summary>
    public void SetFocused(bool focused)
    {
        Focused = focused;
        ApplyFrameRate();
    }

    private void ApplyFrameRate() => RL.SetTargetFPS(
        UncappedFrames ? 0
        : LowRateInBackground && !Focused ? WindowOptions.BackgroundFramesPerSecond
        : WindowOptions.FramesPerSecond);
}
