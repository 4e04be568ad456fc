/*
 * Builds the widgets of the sign-in screen on a new canvas and passes them to a MainGui component,
 * which runs them from then on. Fraction places the status, button and picture by shares of the
 * canvas.
 */
using System.Numerics;
using Halvex.Engine.Ui;
using Halvex.Engine.Scenes;

namespace Halvex.Scenes;

/// <summary>Composes the sign-in test screen, laid out in fractions of the window as the screen asks.</summary>
public static class MainGuiScene
{
    public const string SceneName = "maingui";

    /// <summary>Builds the screen and hands out its component, which keeps every widget it drives.</summary>
    public static MainGui Build(Scene scene, GameSession session)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(session);
        var canvas = UiFactory.Canvas(scene);
        UiFactory.Image(canvas.Owner, "Background", UiTheme.Background).Transform.Fill();
        var fontSize = MainGui.FontSizeMult * canvas.ReferenceResolution.Y;

        var status = UiFactory.Label(canvas.Owner, "Status", string.Empty, fontSize);
        Fraction(status.Transform, 0, 0, 1, 0.25f);
        // Insets the status text by 20 units. It follows Fraction, which writes the same
        // rectangle's size and position.
        status.Transform.OffsetMin = new Vector2(20, 20);

        var button = UiFactory.Button(canvas.Owner, "MainButton", "Authenticate");
        Fraction(button.Transform, 0.25f, 0.1f, 0.5f, 0.25f);
        button.Caption!.FontSize = fontSize;

        var picture = UiFactory.Label(canvas.Owner, "Picture", "No image available", fontSize, UiTheme.MutedText, TextAlign.Center);
        Fraction(picture.Transform, 0.25f, 0.4f, 0.5f, 0.1f);

        // Takes the session's local PlayService rather than Play, so this screen signs in without
        // going through the online wrapper.
        return canvas.Owner.AddComponent(new MainGui { service = session.PlayService, status = status, mainButton = button, picture = picture });
    }

    /// <summary>
    /// Anchors the rectangle to a share of its parent and adds no size or offset of its own, so it
    /// scales with the parent. The button's x 0.25 and width 0.5 give anchors 0.25 and 0.75; its y
    /// 0.1 and height 0.25 give 0.1 and 0.35.
    /// </summary>
    private static void Fraction(RectTransform rt, float x, float y, float width, float height)
    {
        rt.AnchorMin = new Vector2(x, y);
        rt.AnchorMax = new Vector2(x + width, y + height);
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }
}
