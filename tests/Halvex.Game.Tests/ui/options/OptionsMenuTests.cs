/*
 * Checks what OptionsMenu.Attach sets up, along with the reward layer and the shaking button, on a
 * small hand-built scene. The constructor registers the named states, stores a music volume, adds
 * the localization and a header, and only then attaches the menu. Two frames follow so that the
 * gear and panel are laid out before a test clicks at screen positions.
 */
using System.Numerics;
using Halvex.Content;
using Halvex.Economy;
using Halvex.Engine.Hosting;
using Halvex.Engine.Storage;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.SO;

namespace Halvex.Game.Tests.ui.options;

public sealed class OptionsMenuTests : IDisposable
{
    private readonly HeadlessHost host = TestHosts.WithScene(new ContentResources(RepositoryPaths.GameContent));
    private readonly StateRegistry states = new();
    private readonly UiCanvas canvas;
    private readonly Image header;
    private readonly OptionsPanel options;

    public OptionsMenuTests()
    {
        // These states must be registered before OptionStates.From draws on the registry. They all
        // start on, while ModeAuto below starts off.
        foreach (var name in new[] { "HasSFX", "musicIsActive", "Vibration", "activeNotifications", "lowRateInBackground", "confirmPrestige", "confirmRaz", "confirmImport", "confirmRestore", "confirmDelete" })
        {
            states.Add(new BoolValueSO(name, true));
        }

        states.Add(new BoolValueSO("ModeAuto"));
        states.Add(new IntValueSO("numberNotation"));
        states.Add(new IntValueSO("uiScale", 100));
        states.Add(new BoolValueSO("hasOpenPanel"));
        states.Add(new FloatValueSO("SFXvalue", 1));
        states.Add(new FloatValueSO("musiqueValue", 1));
        states.Add(new BigDoubleSO("moneyPlayer"));
        // Stored before the menu is attached and different from the state's own 1, so a music
        // volume of 0.25 can only come from this preference.
        host.Context.Preferences.SetFloat("musiqueValue", 0.25f);
        var texts = new LocalizationSystem();
        host.Scene.CreateObject("Localization").AddComponent(new LocalizationManager(texts));
        canvas = UiFactory.Canvas(host.Scene);
        header = UiFactory.Panel(canvas.Owner, "Header");
        header.Transform.TopStrip(80, 16, 16, 16);
        // The hold gets the registry's own hasOpenPanel, which lets a test see the panel open and
        // close through the state. The other two belong to this hold alone.
        options = OptionsMenu.Attach(canvas.Owner, header.Owner, OptionStates.From(states), new PanelHold(states.Bool("hasOpenPanel"), new BoolValueSO("canChangePanel"), new BoolValueSO("canDisablePanel")), texts);
        host.RunFrames(2);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_gear_opens_the_panel_and_the_game_knows_a_panel_is_open()
    {
        var gear = options.Gear!.Transform.Rect.Center;
        var panel = options.Owner;

        host.Click(gear);
        Assert.True(panel.ActiveSelf);
        Assert.True(states.Bool("hasOpenPanel").Value);

        // This point lies beside the panel, and a click there closes it.
        host.Click(new Vector2(20, 700));
        Assert.False(panel.ActiveSelf);
        Assert.False(states.Bool("hasOpenPanel").Value);
    }

    [Fact]
    public void The_stored_music_volume_applies_at_once_and_vibration_is_offered()
    {
        Assert.Equal(0.25f, host.Context.Audio.MusicVolume);
        Assert.NotNull(host.Context.Extras.Get<VibrationService>());
    }

    [Fact]
    public void A_reward_flies_to_the_header_and_pays_the_money()
    {
        var money = new Purse(states.BigDouble("moneyPlayer"));
        var rewards = RewardLayer.Attach(canvas.Owner, header.Transform, money);
        host.RunFrames(1);

        rewards.StartAnimation(100);
        // Gives the flight time to end before the money is read. An amount of 100 pays 500 in all,
        // five times what is passed in.
        host.RunSeconds(4);

        Assert.Equal(new BigDouble(500), money.Value);
    }

    [Fact]
    public void A_vibration_shakes_the_mining_button_and_puts_it_back()
    {
        var mine = UiFactory.Button(canvas.Owner, "Mine", "Mine");
        // The button is placed off the origin, so returning to (3, 4) can be told from a reset to
        // zero.
        mine.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(3, 4), new Vector2(200, 200));
        OptionsMenu.ShakeOnVibration(mine);
        host.RunFrames(1);

        VibrationService.For(host.Context).Vibrate(40);
        // The offset could happen to be zero in a single frame, so three are watched and one that
        // differs is enough.
        var moved = false;
        for (var i = 0; i < 3; i++)
        {
            host.RunFrames(1);
            moved |= mine.Owner.GetComponent<ShakeOnVibration>()!.Offset != Vector2.Zero;
        }

        // The shake must be over by now, with the button back exactly where it was placed.
        host.RunSeconds(0.1);
        Assert.True(moved);
        Assert.Equal(new Vector2(3, 4), mine.Transform.AnchoredPosition);
    }
}
