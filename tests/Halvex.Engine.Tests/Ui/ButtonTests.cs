/*
 * Drives a button with a simulated pointer and checks its events, its selection state and its
 * tint. ShopHost builds a canvas with a centred panel and a Buy button whose events are written to
 * a list in the order they fire. Tests move or press the pointer, run frames so that the button
 * can react, then compare the list and the colours. Colours with no fade make tints exact after
 * those frames; the fade test sets its own duration.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Ui;

namespace Halvex.Engine.Tests.Ui;

public sealed class ButtonTests
{
    /// <summary>
    /// Each state has its own colour, so a tint identifies the state it came from. A fade of 0
    /// leaves no blended tint to wait out.
    /// </summary>
    private static readonly ButtonColors InstantColors = new()
    {
        Normal = Color.Hex("#101010"),
        Highlighted = Color.Hex("#202020"),
        Pressed = Color.Hex("#303030"),
        Selected = Color.Hex("#404040"),
        Disabled = Color.Hex("#505050"),
        FadeDuration = 0,
    };

    private static UiHost ShopHost(out List<string> events)
    {
        // A lambda cannot capture an out parameter, so the handlers write to this local, which is
        // the same list the caller receives.
        var log = new List<string>();
        events = log;
        return new UiHost(canvas =>
        {
            var panel = UiFactory.Panel(canvas.Owner, "Panel");
            panel.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
            var buy = UiFactory.Button(panel.Owner, "Buy", "Buy", InstantColors);
            buy.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 40));
            buy.Clicked += () => log.Add("click");
            buy.PointerDown += () => log.Add("down");
            buy.PointerUp += () => log.Add("up");
            buy.PointerExited += () => log.Add("exit");
            buy.ClickRefused += () => log.Add("refused");
        });
    }

    [Fact]
    public void A_button_found_by_its_path_is_clicked_once_and_reads_its_label()
    {
        using var ui = ShopHost(out var events);
        Assert.Equal("Buy", ui.Get<Label>("Canvas/Panel/Buy/Label").Text);

        ui.Click("Canvas/Panel/Buy");

        Assert.Equal(["down", "up", "click"], events);
    }

    [Fact]
    public void Holding_shows_pressed_and_leaving_before_release_gives_exit_and_up_without_a_click()
    {
        using var ui = ShopHost(out var events);
        var button = ui.Get<Button>("Canvas/Panel/Buy");
        var image = ui.Get<Image>("Canvas/Panel/Buy");

        ui.Host.MovePointer(ui.CenterOf("Canvas/Panel/Buy"));
        ui.Host.RunFrames(2);
        Assert.Equal(SelectionState.Highlighted, button.State);
        Assert.Equal(InstantColors.Highlighted, image.Tint);

        ui.Host.PointerDown();
        ui.Host.RunFrames(2);
        Assert.True(button.IsPressed);
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(InstantColors.Pressed, image.Tint);

        // The pointer leaves while the button is still held. The state falls back to Normal at
        // once, and the later release gives "up" but no "click".
        ui.Host.MovePointer(new Vector2(5, 5));
        ui.Host.RunFrames(2);
        Assert.Equal(SelectionState.Normal, button.State);
        ui.Host.PointerUp();
        ui.Host.RunFrames(2);

        Assert.Equal(["down", "exit", "up"], events);
        Assert.Equal(InstantColors.Normal, image.Tint);
    }

    [Fact]
    public void A_non_interactable_button_shows_disabled_and_only_tells_it_refused_a_click()
    {
        using var ui = ShopHost(out var events);
        var button = ui.Get<Button>("Canvas/Panel/Buy");
        // Switching the button off also silences "down" and "up", so the refusal is the only entry
        // expected.
        button.Interactable = false;

        ui.Click("Canvas/Panel/Buy");
        button.Click();

        // The pointer's click is refused aloud, so a screen can say why; a click from code says nothing.
        Assert.Equal(["refused"], events);
        Assert.Equal(SelectionState.Disabled, button.State);
        Assert.Equal(InstantColors.Disabled, ui.Get<Image>("Canvas/Panel/Buy").Tint);
    }

    [Fact]
    public void State_colours_fade_over_the_fade_duration_and_apply_the_multiplier()
    {
        // The multiplier scales each channel: the normal #101010 becomes #202020, that is 16 * 2 =
        // 32.
        var colors = InstantColors with { FadeDuration = 0.1f, ColorMultiplier = 2f };
        using var ui = new UiHost(canvas =>
        {
            var b = UiFactory.Button(canvas.Owner, "B", "B", colors);
            b.Transform.Place(Vector2.Zero, new Vector2(200, 200), new Vector2(100, 40));
        });
        var button = ui.Get<Button>("Canvas/B");
        var normal = colors.For(SelectionState.Normal);
        var highlighted = colors.For(SelectionState.Highlighted);
        Assert.Equal(Color.Hex("#202020"), normal);

        ui.Host.MovePointer(ui.CenterOf("Canvas/B"));
        // Two frames of 0.025 s cover 0.05 s of a 0.1 s fade, so the tint must lie strictly
        // between the two colours.
        ui.Host.RunFrames(2, 0.025f);
        Assert.NotEqual(normal, button.CurrentTint);
        Assert.NotEqual(highlighted, button.CurrentTint);

        // Five more frames bring the total to 0.175 s, well past the end of the fade, where the
        // tint must match the target exactly.
        ui.Host.RunFrames(5, 0.025f);
        Assert.Equal(highlighted, button.CurrentTint);
    }
}
