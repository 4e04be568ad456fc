namespace Halvex.Engine.Raylib.Tests;

/// <summary>The game's own font, copied beside the tests from the game's content.</summary>
internal static class ShippedFont
{
    public static FontFiles Files { get; } = new(
        Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf"),
        Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans-Bold.ttf"));
}
