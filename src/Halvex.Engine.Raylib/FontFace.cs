using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib;

/// <summary>
/// A TrueType file that glyphs are drawn from one at a time, as text first needs them. Its bytes are read when a
/// glyph is asked for and let go at the end of the frame, so the file is not kept in memory once every glyph shown
/// has been drawn.
/// </summary>
internal sealed unsafe class FontFace(string path) : IDisposable
{
    private byte* file;
    private int size;

    public string Path { get; } = path;

    /// <summary>A face for <paramref name="path"/>; null when the file cannot be read or is no usable font.</summary>
    public static FontFace? Open(string path)
    {
        var face = new FontFace(path);
        if (!face.Load())
        {
            return null;
        }

        face.Release();
        return face;
    }

    /// <summary>
    /// The glyph of <paramref name="codepoint"/> drawn at <paramref name="pixels"/>, to be given back with
    /// <see cref="RL.UnloadFontData"/>; null when the file is gone or no longer a font.
    /// </summary>
    public GlyphInfo* Render(int pixels, int codepoint)
    {
        if (file is null && !Load())
        {
            return null;
        }

        // Glyphs a little taller than the size (capitals with accents) are fine, but the loader warns about each one.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        var glyph = RL.LoadFontData(file, size, pixels, &codepoint, 1, FontType.Default);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        return glyph;
    }

    /// <summary>Lets the file's bytes go; the next glyph reads them again.</summary>
    public void Release()
    {
        if (file is not null)
        {
            RL.UnloadFileData(file);
            file = null;
            size = 0;
        }
    }

    public void Dispose() => Release();

    private bool Load()
    {
        var length = 0;
        var bytes = RL.LoadFileData(Path, ref length);
        if (bytes is null)
        {
            return false;
        }

        if (!FontFileCheck.LooksUsable(new ReadOnlySpan<byte>(bytes, length)))
        {
            RL.UnloadFileData(bytes);
            return false;
        }

        file = bytes;
        size = length;
        return true;
    }
}
