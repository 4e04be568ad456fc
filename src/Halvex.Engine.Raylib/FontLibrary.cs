using Halvex.Engine.Services;
using Raylib_cs;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Font atlases by pixel size and weight, made on first use and kept, their glyphs packed together on shared
/// glyph pages that shapes are drawn from too. Needs an open window; <see cref="EndFrame"/> after each frame lets
/// the font files go until a glyph not yet drawn is needed.
/// Falls back to the built-in font when a TrueType file cannot be loaded.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private const int SmallestSize = 6;
    private const int LargestSize = 256;

    private readonly Dictionary<int, FontAtlas> atlases = [];
    private readonly GlyphPages pages = new();
    private readonly Dictionary<string, FontFace> faces = [];
    private readonly ILogConsole log;
    private string? regularPath;
    private string? boldPath;
    private FontAtlas? builtIn;

    public FontLibrary(FontFiles files, ILogConsole log)
    {
        ArgumentNullException.ThrowIfNull(files);
        this.log = log;
        regularPath = files.Regular;
        boldPath = files.Bold ?? files.Regular;
    }

    /// <summary>The texture shapes are drawn with, kept to the glyph page text last came from.</summary>
    internal ShapeTexture Shapes { get; } = new();

    /// <summary>True once every atlas comes from a TrueType file (false while the built-in font stands in).</summary>
    public bool UsesTrueType => regularPath is not null;

    internal FontAtlas Get(float size, bool bold)
    {
        var pixels = Math.Clamp((int)MathF.Round(size), SmallestSize, LargestSize);
        var key = (pixels * 2) + (bold ? 1 : 0);
        if (!atlases.TryGetValue(key, out var atlas))
        {
            atlas = Load(pixels, bold);
            atlases[key] = atlas;
        }

        return atlas;
    }

    /// <summary>The files read for this frame's new glyphs are let go.</summary>
    public void EndFrame()
    {
        foreach (var face in faces.Values)
        {
            face.Release();
        }
    }

    public void Dispose()
    {
        EndFrame();
        faces.Clear();
        Shapes.Reset();
        pages.Dispose();
        atlases.Clear();
    }

    private FontAtlas Load(int pixels, bool bold)
    {
        var path = bold ? boldPath : regularPath;
        if (path is null)
        {
            return BuiltIn();
        }

        if (faces.TryGetValue(path, out var face) || (face = FontFace.Open(path)) is not null)
        {
            faces[path] = face;
            return FontAtlas.TrueType(face, pixels, pages, Shapes);
        }

        log.Warning($"The font '{path}' could not be loaded; text is drawn with the built-in font.");
        ForgetPath(path);
        return BuiltIn();
    }

    private void ForgetPath(string path)
    {
        if (regularPath == path)
        {
            regularPath = null;
        }

        boldPath = boldPath == path ? regularPath : boldPath;
    }

    private FontAtlas BuiltIn() =>
        builtIn ??= FontAtlas.BuiltIn(Raylib_cs.Raylib.GetFontDefault());
}
