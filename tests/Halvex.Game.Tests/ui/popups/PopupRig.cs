/*
 * Sets up what the popup tests share: a small English text table, a headless host, a clickable
 * button and a popup manager on one canvas. The constructor's order matters, as the texts must
 * exist before the popups are built with them, and the button must come before the layer that
 * covers it. Tests then show windows through Popups, move time on with Settle, and read
 * BackdropShown, BehindClicks or TopWindow. Disposing the rig disposes the host.
 */
using System.Numerics;
using Halvex.Engine.Hosting;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;
using Halvex.Localization;

namespace Halvex.Game.Tests.ui.popups;

/// <summary>A headless scene with a canvas, a button behind the popup layer, and the popup layer over them.</summary>
public sealed class PopupRig : IDisposable
{
    public PopupRig()
    {
        // Table keys carry brackets while callers pass bare ones: "TITLE" finds "[TITLE]" and
        // gives "A title". BRACES and GAIN hold placeholders for the formatting tests, so changing
        // these texts breaks the expected strings there.
        Texts = new LocalizationSystem
        {
            langagesTraduction = new()
            {
                ["English"] = new()
                {
                    ["[TITLE]"] = "A title",
                    ["[TEXT]"] = "Some text",
                    ["[BRACES]"] = "Keep {0} as it is",
                    ["[GAIN]"] = "You earned {0} in {1}",
                    ["[OTHER_TITLE]"] = "Another title",
                    ["[OTHER_TEXT]"] = "Another text",
                    ["[PATCH_NOTE]"] = "What's new",
                    ["[PRODUCT_NAME]"] = "Halvex",
                    ["[UI]"] = "Interface",
                    ["[BUG_FIX]"] = "Bug fixes",
                    ["[NEW_FEATURE]"] = "New features",
                    ["[NEWS_A]"] = "First change",
                    ["[NEWS_B]"] = "Second change",
                    ["[POPUP_OK]"] = "OK",
                },
            },
        };
        Texts.CurrentLang = "English";
        Host = TestHosts.WithScene();
        Canvas = UiFactory.Canvas(Host.Scene);
        Behind = UiFactory.Button(Canvas.Owner, "Behind", "Behind");
        // Centred on the canvas, where the windows open, so an open window lies over the button.
        Behind.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        Behind.Clicked += () => BehindClicks++;
        Popups = PopupFactory.Build(Canvas.Owner, Texts);
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public LocalizationSystem Texts { get; }

    public UiCanvas Canvas { get; }

    public Button Behind { get; }

    public int BehindClicks { get; private set; }

    public PopUpManager Popups { get; }

    /// <summary>
    /// Read through the message window, but it is the same backdrop that the other windows use.
    /// </summary>
    public ModalBackdrop Backdrop => Popups.InfoPopup.panel;

    /// <summary>
    /// Both parts are needed: a backdrop that is active but lets the pointer through would not
    /// block the screen behind.
    /// </summary>
    public bool BackdropShown => Backdrop.Owner.ActiveInHierarchy && Backdrop.CatchesPointer;

    /// <summary>Enough frames for any opening or closing animation and fade to end.</summary>
    public void Settle() => Host.RunSeconds(0.5);

    /// <summary>
    /// Adds half the size to the rectangle's corner: position (100, 50) with size (200, 100) gives
    /// (200, 100).
    /// </summary>
    public static Vector2 Center(UiWidget widget) => widget.Rect.Position + (widget.Rect.Size / 2);

    /// <summary>Clicks a window's button where it is drawn.</summary>
    public void Press(Button button) => Host.Click(Center(button));

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Windows are children of the backdrop's owner and later children are drawn above earlier
    /// ones, so the last active child is the top window. Last throws when no window is active, so
    /// show one before calling this.
    /// </summary>
    public static SceneObject TopWindow(PopUpManager popups)
    {
        var windows = popups.InfoPopup.panel.Owner.Children;
        return windows.Last(w => w.ActiveSelf);
    }
}
