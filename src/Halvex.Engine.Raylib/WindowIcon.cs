using Halvex.Engine.Graphics;
using Halvex.Engine.Ui;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib;

/// <summary>The window's icon, drawn at start: a green coin ring with an "H" on the dark background.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    public static void Apply()
    {
        var accent = UiTheme.Accent.ToRaylib();
        var dark = UiTheme.Background.ToRaylib();
        var image = RL.GenImageColor(Size, Size, Color.Transparent.ToRaylib());
        RL.ImageDrawCircle(ref image, Size / 2, Size / 2, 30, accent);
        RL.ImageDrawCircle(ref image, Size / 2, Size / 2, 24, dark);
        RL.ImageDrawRectangle(ref image, 20, 18, 7, 28, accent);
        RL.ImageDrawRectangle(ref image, 37, 18, 7, 28, accent);
        RL.ImageDrawRectangle(ref image, 20, 29, 24, 6, accent);
        RL.SetWindowIcon(image);
        RL.UnloadImage(image);
    }
}
