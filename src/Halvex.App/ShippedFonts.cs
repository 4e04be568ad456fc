using Halvex.Engine.Raylib;

namespace Halvex.App;

/// <summary>The font the game ships in its content folder (its licence beside it), so it looks the same on every computer.</summary>
internal static class ShippedFonts
{
    public static FontFiles Files { get; } = new(
        Path.Combine(AppContext.BaseDirectory, "Content", "Fonts", "DejaVuSans.ttf"),
        Path.Combine(AppContext.BaseDirectory, "Content", "Fonts", "DejaVuSans-Bold.ttf"));
}
