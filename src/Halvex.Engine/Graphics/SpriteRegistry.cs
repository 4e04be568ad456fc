using System.Diagnostics.CodeAnalysis;

namespace Halvex.Engine.Graphics;

/// <summary>Sprites by name, filled at start and read by images and rich text (sprite tags name them).</summary>
public sealed class SpriteRegistry
{
    private readonly Dictionary<string, ISprite> sprites = new(StringComparer.Ordinal);

    /// <summary>Number of registered sprites.</summary>
    public int Count => sprites.Count;

    /// <summary>The registered names, in no particular order.</summary>
    public IEnumerable<string> Names => sprites.Keys;

    /// <summary>Registers a sprite, replacing any sprite of the same name.</summary>
    public void Register(string name, ISprite sprite)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(sprite);
        sprites[name] = sprite;
    }

    /// <summary>Finds a sprite by its exact name; false for an unknown or null name.</summary>
    public bool TryGet(string? name, [NotNullWhen(true)] out ISprite? sprite)
    {
        if (name is null)
        {
            sprite = null;
            return false;
        }

        return sprites.TryGetValue(name, out sprite);
    }

    /// <summary>Finds a sprite by a name given as a span (rich-text tags), without allocating.</summary>
    public bool TryGet(ReadOnlySpan<char> name, [NotNullWhen(true)] out ISprite? sprite) =>
        sprites.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out sprite);
}
