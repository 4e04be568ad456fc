namespace Halvex.Engine.Raylib;

/// <summary>The glyph pages in use: a cell goes on the newest page, or on a new one when that page is full.</summary>
internal sealed class GlyphPages : IDisposable
{
    private readonly List<GlyphPage> pages = [];

    /// <summary>Room for a cell; false when no page can hold it (too large, or the driver refuses another texture).</summary>
    public bool TryPlace(int width, int height, out GlyphPage page, out int x, out int y)
    {
        if (pages.Count > 0 && pages[^1].TryPlace(width, height, out x, out y))
        {
            page = pages[^1];
            return true;
        }

        if (GlyphPage.Create(CoverageSwizzle.IsAvailable) is { } fresh)
        {
            pages.Add(fresh);
            if (fresh.TryPlace(width, height, out x, out y))
            {
                page = fresh;
                return true;
            }
        }

        (page, x, y) = (null!, 0, 0);
        return false;
    }

    public void Dispose()
    {
        foreach (var page in pages)
        {
            page.Dispose();
        }

        pages.Clear();
    }
}
