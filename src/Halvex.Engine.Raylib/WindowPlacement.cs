using System.Text.Json;
using Halvex.Engine.Services;
using Halvex.Engine.Storage;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Where the window was and how big when the game last closed, kept as window.json in the data folder so the
/// next run opens the same way. A file that cannot be read, or holds a size out of range, is ignored.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, int X, int Y, bool Fullscreen)
{
    public const string FileName = "window.json";

    /// <summary>The largest size kept: beyond 8K nothing can show it.</summary>
    public const int MaxWidth = 7680;

    public const int MaxHeight = 4320;

    /// <summary>The placement stored in <paramref name="folder"/>; null when there is none or it is unusable (said in the log).</summary>
    public static WindowPlacement? Read(string folder, ILogConsole log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var root = document.RootElement;
            var placement = new WindowPlacement(
                root.GetProperty("width").GetInt32(),
                root.GetProperty("height").GetInt32(),
                root.GetProperty("x").GetInt32(),
                root.GetProperty("y").GetInt32(),
                root.GetProperty("fullscreen").GetBoolean());
            if (placement.Width is >= WindowOptions.MinWidth and <= MaxWidth && placement.Height is >= WindowOptions.MinHeight and <= MaxHeight)
            {
                return placement;
            }

            log.Warning($"{FileName} holds a window of {placement.Width}×{placement.Height}, outside what the game opens; the default window is used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            log.Warning($"{FileName} could not be read ({e.Message}); the default window is used.");
        }

        return null;
    }

    /// <summary>Stores the placement in <paramref name="folder"/>; a failure is logged and the next run opens the default window.</summary>
    public void Write(string folder, ILogConsole log)
    {
        ArgumentNullException.ThrowIfNull(log);
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("width", Width);
            writer.WriteNumber("height", Height);
            writer.WriteNumber("x", X);
            writer.WriteNumber("y", Y);
            writer.WriteBoolean("fullscreen", Fullscreen);
            writer.WriteEndObject();
        }

        try
        {
            AtomicFile.WriteAllBytes(Path.Combine(folder, FileName), stream.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{FileName} could not be written ({e.Message}); the next run opens the default window.");
        }
    }
}
