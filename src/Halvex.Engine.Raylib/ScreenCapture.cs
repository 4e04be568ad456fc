using Halvex.Engine.Services;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib;

/// <summary>Writes the window's picture to a PNG file at the end of the frame it is asked for.</summary>
public sealed class ScreenCapture
{
    private readonly ILogConsole log;
    private string? pendingPath;

    public ScreenCapture(ILogConsole log) => this.log = log;

    /// <summary>False once a screenshot could not be written.</summary>
    public bool AllSucceeded { get; private set; } = true;

    /// <summary>Asks for the current frame to be written to <paramref name="path"/> (made absolute here, as the backend's own writer uses the working folder).</summary>
    public void Request(string path) => pendingPath = Path.GetFullPath(path);

    /// <summary>Called by the renderer once the frame is drawn, before the buffers swap, so the picture is that frame.</summary>
    internal void TakePending()
    {
        if (pendingPath is null)
        {
            return;
        }

        var path = pendingPath;
        pendingPath = null;
        if (!Save(path))
        {
            AllSucceeded = false;
        }
    }

    private bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            if (RL.ExportImage(image, path))
            {
                return true;
            }

            log.Error($"Could not write the screenshot {path}.");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not create the folder of the screenshot {path}: {e.Message}");
            return false;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
