namespace Halvex.Engine.Raylib;

/// <summary>Whether the machine can have a sound output at all, checked before opening the device.</summary>
internal static class SoundDevices
{
    /// <summary>
    /// False on a Linux machine with neither sound cards nor a sound server (servers, CI, containers),
    /// where opening the device would only fail and flood standard error. True elsewhere.
    /// </summary>
    public static bool MayExist()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return Directory.Exists("/dev/snd") ||
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")) ||
            (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))));
    }
}
