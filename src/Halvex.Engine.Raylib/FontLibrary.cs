using Halvex.Engine.Services;
using Raylib_cs;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Font atlases by pixel size and weight, made on first use and kept. Needs an open window.
/// Falls back to the built-in font when a TrueType file cannot be loaded.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private const int SmallestSize = 6;
    private const int LargestSize = 256;

    private readonly Dictionary<int, FontAtlas> atlases = [];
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

    public void Dispose()
    {
        foreach (var atlas in atlases.Values)
        {
            if (atlas.Owned)
            {
                Raylib_cs.Raylib.UnloadFont(atlas.Font);
            }
        }

        atlases.Clear();
    }

    private FontAtlas Load(int pixels, bool bold)
    {
        var path = bold ? boldPath : regularPath;
        if (path is null)
        {
            return BuiltIn();
        }

        var codepoints = AtlasCodepoints.All;

        // Glyphs a little taller than the size (capitals with accents) are fine, but the loader warns about each one.
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var font = Raylib_cs.Raylib.LoadFontEx(path, pixels, codepoints, codepoints.Length);
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (font.GlyphCount == 0 || font.Texture.Id == 0 || font.Texture.Id == Raylib_cs.Raylib.GetFontDefault().Texture.Id)
        {
            log.Warning($"The font '{path}' could not be loaded; text is drawn with the built-in font.");
            ForgetPath(path);
            return BuiltIn();
        }

        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontAtlas(font, owned: true, spacingPerPixel: 0);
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
        builtIn ??= new FontAtlas(Raylib_cs.Raylib.GetFontDefault(), owned: false, spacingPerPixel: 0.1f);
}
