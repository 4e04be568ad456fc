/*
 * Checks toggles, sliders and progress bars by sending pointer input through a UiHost, whose
 * callback builds the widgets. The tests find each widget again by its path in the tree and read
 * its state. The toggle and drag tests also collect ValueChanged events in a list, which shows up
 * events that are missing, repeated or out of order.
 */
using System.Numerics;
using Halvex.Engine.Ui;

namespace Halvex.Engine.Tests.Ui;

public sealed class ControlTests
{
    [Fact]
    public void A_toggle_group_keeps_at_most_one_toggle_on()
    {
        var changes = new List<string>();
        using var ui = new UiHost(canvas =>
        {
            var group = canvas.Owner.AddComponent(new ToggleGroup());
            var menu = UiFactory.Stack(canvas.Owner, "Menu", StackDirection.Vertical);
            foreach (var name in new[] { "Shop", "Quests", "Options" })
            {
                var toggle = UiFactory.Toggle(menu.Owner, name, name, group);
                toggle.Sized(200, 32);
                toggle.ValueChanged += on => changes.Add($"{name}:{on}");
            }
        });
        var group = ui.Canvas.Owner.GetComponent<ToggleGroup>()!;

        ui.Click("Canvas/Menu/Shop");
        ui.Click("Canvas/Menu/Options");
        // Turning Options on switched Shop off first, so the log holds Shop:False before
        // Options:True.
        Assert.Same(ui.Get<Toggle>("Canvas/Menu/Options"), group.ActiveToggle);
        Assert.Single(group.Toggles, t => t.IsOn);
        Assert.False(ui.Get<Image>("Canvas/Menu/Shop/Box/Check").Enabled);
        Assert.True(ui.Get<Image>("Canvas/Menu/Options/Box/Check").Enabled);

        // A click on the label child counts as a click on its toggle. Options was on, so it goes
        // off and leaves the group empty, which is allowed until AllowSwitchOff is cleared.
        ui.Click("Canvas/Menu/Options/Label");
        Assert.False(group.AnyTogglesOn);

        group.AllowSwitchOff = false;
        ui.Click("Canvas/Menu/Quests");
        // The second click would leave no toggle on, so it is refused and raises no event: the log
        // ends with a single Quests:True.
        ui.Click("Canvas/Menu/Quests");
        Assert.True(ui.Get<Toggle>("Canvas/Menu/Quests").IsOn);

        Assert.Equal(["Shop:True", "Shop:False", "Options:True", "Options:False", "Quests:True"], changes);
    }

    [Fact]
    public void Dragging_a_slider_follows_the_pointer_within_its_bounds()
    {
        var values = new List<float>();
        using var ui = new UiHost(canvas =>
        {
            var slider = UiFactory.Slider(canvas.Owner, "Volume");
            slider.Transform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(200, 20));
            slider.MinValue = 0;
            slider.MaxValue = 10;
            slider.ValueChanged += values.Add;
        });
        var slider = ui.Get<Slider>("Canvas/Volume");

        // The track runs from x = 100 to 300, so x = 150 is a quarter of the way: 0.25 × 10 = 2.5.
        ui.Host.PointerDown(new Vector2(150, 110));
        ui.Host.RunFrames(1);
        Assert.Equal(2.5f, slider.Value, 3);

        // y = 140 lies below the slider's rectangle, which ends at 120, yet the drag goes on
        // because the press began inside it.
        ui.Host.MovePointer(new Vector2(250, 140));
        ui.Host.RunFrames(1);
        Assert.Equal(7.5f, slider.Value, 3);

        ui.Host.MovePointer(new Vector2(900, 110));
        ui.Host.RunFrames(1);
        ui.Host.PointerUp();
        ui.Host.RunFrames(1);
        Assert.Equal(10f, slider.Value);

        slider.WholeNumbers = true;
        // Rounds 3.4 to 3 and raises no event, so the list below still ends at 10.
        slider.SetValueWithoutNotify(3.4f);
        Assert.Equal(3f, slider.Value);
        Assert.Equal([2.5f, 7.5f, 10f], values);
    }

    [Fact]
    public void A_non_interactable_slider_does_not_move()
    {
        using var ui = new UiHost(canvas =>
        {
            var bar = UiFactory.ProgressBar(canvas.Owner, "Progress", 0.25f);
            bar.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(200, 20));
        });

        // The progress bar is itself a Slider, and its value must stay exactly where the factory
        // set it.
        ui.Click("Canvas/Progress");

        Assert.Equal(0.25f, ui.Get<Slider>("Canvas/Progress").Value);
    }
}
