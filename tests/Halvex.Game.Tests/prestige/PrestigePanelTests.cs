/*
 * Drives the prestige panel of a loaded game through its buttons and checks what it shows and when
 * it lets the player move up. The constructor loads the rig, stops scaled time and opens the panel
 * with a key, so each test starts on an open panel. Tests then pick a level with Select, put a
 * farm value into the game state and run a frame before they read the button. The last tests
 * follow a press to its outcome: a question, a message about the shortfall, or a reset.
 */
using Halvex.Engine.Input;
using Halvex.Game.Tests.lifecycle;
using Halvex.Menu;
using Halvex.Prestige;

namespace Halvex.Game.Tests.prestige;

/// <summary>The prestige panel of the game screen: browsing the levels and moving up.</summary>
public sealed class PrestigePanelTests : IDisposable
{
    private readonly GameRig rig = new();
    private readonly PrestigePanel panel;

    public PrestigePanelTests()
    {
        rig.Load();
        // With the time scale at 0, whatever runs on scaled time stands still while the tests run
        // frames. The reset in the last test still completes under it.
        rig.Host.Context.Time.TimeScale = 0f;
        rig.Host.PressKey(Key.D2);
        panel = rig.Host.Scene.Root.GetComponentInChildren<PrestigePanel>(includeInactive: true)!;
        Assert.Same(panel.Owner, MenuSystem.Of(panel.Owner)!.Current?.panel);
    }

    public void Dispose() => rig.Dispose();

    private int Levels => rig.Session.Content.Prestiges.LesPrestiges.Length;

    /// <summary>
    /// Reaches a level by clicking Next until the selection matches. Next wraps after the last
    /// level, so a lower level is reachable too, but a level outside 0 to Levels - 1 would loop
    /// forever.
    /// </summary>
    private void Select(int level)
    {
        while (panel.CurrentSelection != level)
        {
            panel.nextButtonPrestige.Click();
        }
    }

    [Theory]
    [InlineData(0, false, null)]
    [InlineData(1, false, null)]
    [InlineData(2, false, null)]
    [InlineData(3, true, null)]
    [InlineData(4, false, "?")]
    [InlineData(5, true, null)]
    [InlineData(9, false, "?")]
    public void At_level_2_the_move_up_shows_for_level_3_and_for_higher_levels_reached_before(int selection, bool shown, string? unknownValue)
    {
        // Current level 2, with 0, 1, 2 and 5 marked as reached. Level 3 shows the button as the
        // next one up although it was not reached, and 5 shows it because it was. Levels 4 and 9
        // are neither, so their figures stay hidden; 0 and 1 are reached but lie below the current
        // level.
        rig.Game.States.Prestige.Restore(2, [.. Enumerable.Range(0, Levels).Select(i => i is 0 or 1 or 2 or 5)], Levels);

        Select(selection);

        Assert.Equal(shown, panel.buttonUpgradePrestige.Owner.ActiveSelf);
        Assert.Equal(selection == 2, panel.currentPrestigeTxt.Owner.ActiveSelf);
        Assert.Equal("Prestige " + selection, panel.prestigeNameTxt.Text);
        if (unknownValue is not null)
        {
            Assert.Equal(unknownValue, panel.prestigeValueCryptoTxt.Text);
            Assert.Equal("???", panel.BuildFarmValueTxt.Text);
        }
        else
        {
            Assert.Contains(Autre.Convert.ConvertMoney(rig.Session.Content.Prestiges.LesPrestiges[selection].BuildFarmValue, true, true, false), panel.BuildFarmValueTxt.Text, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Next_from_the_last_level_wraps_to_0_and_Back_from_0_wraps_to_the_last()
    {
        Assert.Equal(0, panel.CurrentSelection);

        panel.backButtonPrestige.Click();
        Assert.Equal(Levels - 1, panel.CurrentSelection);
        // Grey marks the selector of the chosen level and white the others, so a move has to
        // repaint both the old and the new one.
        Assert.Equal(new Engine.Graphics.Color(0.5f, 0.5f, 0.5f, 1f), panel.lesselecteurs[Levels - 1].Color);
        Assert.Equal(Engine.Graphics.Color.White, panel.lesselecteurs[0].Color);

        panel.nextButtonPrestige.Click();
        Assert.Equal(0, panel.CurrentSelection);
        Assert.Equal(Engine.Graphics.Color.White, panel.lesselecteurs[Levels - 1].Color);
    }

    [Fact]
    public void The_move_up_waits_for_the_threshold_then_asks_before_it_resets()
    {
        Select(1);
        var threshold = rig.Session.Content.Prestiges.LesPrestiges[1].BuildFarmValue;
        // Half the threshold leaves the button visible but disabled. The crypto value is passed
        // back unchanged, and the frame after it lets the panel read the new farm value.
        rig.Game.States.Farm.Restore(threshold / 2, rig.Game.States.cryptoValue.Value);
        rig.Host.RunFrames(1);
        Assert.True(panel.buttonUpgradePrestige.Owner.ActiveSelf);
        Assert.False(panel.buttonUpgradePrestige.IsInteractable);

        rig.Game.States.Farm.Restore(threshold, rig.Game.States.cryptoValue.Value);
        rig.Host.RunFrames(1);
        Assert.True(panel.buttonUpgradePrestige.IsInteractable);
        panel.buttonUpgradePrestige.Click();
        Assert.True(rig.Popups.confirmPopup.Owner.ActiveSelf);
        // The click has only opened the question, so the level must still be 0 here.
        Assert.Equal(0, rig.Game.States.currentPrestige.Value);

        rig.Popups.confirmPopup.No();
        // A full second gives a reset started in spite of No the time to show itself.
        rig.Host.RunSeconds(1);
        Assert.Equal(0, rig.Game.States.currentPrestige.Value);
        Assert.False(rig.Game.Raz_workInProgress);
    }

    [Fact]
    public void A_press_of_the_move_up_short_of_the_threshold_says_what_is_missing_and_moves_nothing()
    {
        Select(1);
        // With no building the farm is worth the crypto mined: 6e15 of a threshold of 1.3e16.
        foreach (var building in rig.Game.States.ListBuilding.Value)
        {
            building.CurrentLvl = 0;
        }

        rig.Game.States.Farm.Restore(new BigDouble(6, 15), rig.Game.States.cryptoValue.Value);
        rig.Host.RunFrames(1);
        Assert.False(panel.buttonUpgradePrestige.IsInteractable);

        // Clicks at the button's centre on the screen instead of calling Click() on it, because
        // the case is about a player pressing a button that is not interactable.
        rig.Host.Click(panel.buttonUpgradePrestige.Transform.Rect.Center);
        rig.Host.RunFrames(1);

        var popup = rig.Popups.InfoPopup;
        Assert.True(popup.Owner.ActiveSelf);
        Assert.Equal("Not within reach yet", popup.Title.Text);
        // Formats amounts with the same converter as the game, so the sentence is checked without
        // fixing the number style. The missing part is 1.3e16 - 6e15 = 7e15.
        static string Money(double amount) => Autre.Convert.ConvertMoney(new BigDouble(amount), abr: true, comptDecilmal: false, reduceMoinsDeMilleNumber: false);
        Assert.StartsWith($"Prestige 1 needs a farm worth {Money(1.3e16)}. Yours is worth {Money(6e15)}: {Money(7e15)} to go.", popup.descrip1!.Text, StringComparison.Ordinal);
        Assert.Equal(0, rig.Game.States.currentPrestige.Value);
        Assert.False(rig.Popups.confirmPopup.Owner.ActiveSelf);
    }

    [Fact]
    public void With_the_prestige_confirmation_switched_off_the_move_up_resets_at_once()
    {
        rig.Game.States.Options.Confirmations.confirmPrestige.Set(false);
        Select(1);
        rig.Game.States.Farm.Restore(rig.Session.Content.Prestiges.LesPrestiges[1].BuildFarmValue, rig.Game.States.cryptoValue.Value);
        rig.Host.RunFrames(1);

        panel.buttonUpgradePrestige.Click();

        Assert.False(rig.Popups.confirmPopup.Owner.ActiveSelf);
        Assert.True(rig.Game.Raz_workInProgress);
        // The limit turns a reset that never ends into a failed assertion instead of a hang.
        Assert.True(rig.Host.RunUntil(() => !rig.Game.Raz_workInProgress, 2000, 1 / 60f));
        Assert.Equal(1, rig.Game.States.currentPrestige.Value);
    }
}
