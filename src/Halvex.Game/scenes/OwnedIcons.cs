using Halvex.Engine.Graphics;
using Halvex.Engine.Graphics.Icons;

namespace Halvex.Scenes;

/// <summary>
/// Pictures drawn by code for things the player owns or not: each shape is registered in its accent colour
/// ("name") and in grey ("name_off"), on the same dark body and light trim.
/// </summary>
internal static class OwnedIcons
{
    public static readonly Color Body = Color.Hex("#263142");
    public static readonly Color Light = Color.Hex("#E6EDF3");
    private static readonly Color Off = Color.Hex("#5A6577");

    /// <summary>Registers every icon twice: "name" in its accent, "name_off" in grey.</summary>
    public static void Register(SpriteRegistry registry, IEnumerable<(string Name, Action<IconPen, Color> Shape, Color Accent)> icons)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var (name, shape, accent) in icons)
        {
            registry.Register(name, new VectorIcon(pen => shape(pen, accent)));
            registry.Register(name + "_off", new VectorIcon(pen => shape(pen, Off)));
        }
    }
}
