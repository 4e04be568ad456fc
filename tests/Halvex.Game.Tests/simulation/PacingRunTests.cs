/*
 * Lets PacingRun play the real game screen on a headless host and checks the game state it leaves
 * behind. The short test compares an idle and an active player over four minutes. The long one
 * plays up to the first prestige level, checks what the reset clears and keeps, then prepares the
 * RAZ by hand and performs it by key presses and clicks. State is read through the session that
 * loading the screen returns, and the host is shared by all steps of a test, so each step starts
 * from what the last one left.
 */
using Halvex.Engine.Hosting;
using Halvex.Engine.Input;
using Halvex.Game.Tests.TestSupport;
using Halvex.Offline;
using Halvex.Prestige;
using Halvex.Scenes;
using Halvex.Simulation;

namespace Halvex.Game.Tests.simulation;

/// <summary>The scripted player on the game screen: it mines, buys through the rows and moves up by the panel's buttons.</summary>
public sealed class PacingRunTests : IDisposable
{
    /// <summary>
    /// A frame stands for 1/8 of a second, so a minute of game time takes 480 frames.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessHostOptions { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Content"), FrameTime = 1f / 8f });
    private readonly GameSession session;

    public PacingRunTests()
    {
        session = host.LoadGameScreen();
    }

    public void Dispose() => host.Dispose();

    private Core.State.GameStates States => session.Content.GameStates;

    [Theory]
    [InlineData(PacingStyle.Idle)]
    [InlineData(PacingStyle.Active)]
    public void A_few_minutes_of_play_buy_through_the_shop_and_mine_only_when_active(PacingStyle style)
    {
        var log = new PacingRun(host, session.Content, session.Texts, style).Play(minutes: 4);

        // A run without any purchase has null here. It becomes the largest double, falls outside 0
        // to 60 and fails.
        Assert.InRange(log.FirstPurchase ?? double.MaxValue, 0, 60);
        Assert.True(log.Purchases > 5);
        Assert.True(States.ListBuilding.Value[0].CurrentLvl > 1);
        // At least half of the purchases must be buildings. The division is between integers, so 7
        // purchases ask for 3.
        Assert.True(States.nbrBatimentAcheter.Value >= new BigDouble(log.Purchases / 2));
        // Clicks must be above zero for the active style and exactly absent for the idle one, so
        // one line covers both cases.
        Assert.Equal(style == PacingStyle.Active, States.nbrClick.Value > BigDouble.Zero);
        Assert.False(States.isCheater.Value);
        Assert.Equal(9, log.Timeline.Count);
        Assert.All(log.Timeline, line => Assert.Equal(7, line.Split(',').Length));
    }

    [Fact]
    public void Playing_to_the_first_threshold_moves_up_with_what_lasts_kept_then_a_RAZ_opens_the_special_upgrades()
    {
        // Loading ends before the values below are set, so that it can't replace them. Each is a
        // distinct marker looked for again after the reset.
        host.RunUntilLoaded();
        States.Premium.Set(new BigDouble(42));
        States.Tickets.Set(new BigDouble(7));
        States.PrestigeWinnings.Win(new BigDouble(12));
        States.ListUpgrade_spe.Value[1].CurrentLvl = 2;

        // The run ends at level 1, and 90 minutes is the cap if that level isn't reached.
        var log = new PacingRun(host, session.Content, session.Texts, PacingStyle.Active).Play(minutes: 90, untilLevel: 1);

        Assert.Equal(1, States.currentPrestige.Value);
        Assert.Single(log.Levels);
        // The running total still reaches the threshold after the reset, so it is not cleared with
        // the money.
        Assert.True(States.cumuleMoney.Total.Value >= new BigDouble(session.Content.Prestiges.LesPrestiges[1].BuildFarmValue));

        // Cleared: the run. The money is what the new run earned since the reset, a few frames at most.
        Assert.Equal([1, 0], States.ListBuilding.Value.Select(b => b.CurrentLvl));
        Assert.All(States.ListUpgrade.Value, u => Assert.Equal(0, u.CurrentLvl));
        Assert.Equal(BuyBatteryPanel.StartingBatteries, States.Batteries.Owned.Value);
        Assert.Equal(0, States.nbrUpgradeBuy.Value);
        Assert.True(States.totalCrypto.Value < new BigDouble(100));
        Assert.True(States.Money.Value < new BigDouble(100));
        Assert.Equal(new BigDouble(session.Content.Prestiges.LesPrestiges[1].CryptoValue), States.cryptoValue.Value);

        // Kept: what lasts across runs; upgrades add premium currency and critical strikes waiting prestige coins as they are bought.
        Assert.True(States.Premium.Value >= new BigDouble(42));
        Assert.Equal(new BigDouble(7), States.Tickets.Value);
        Assert.True(States.PrestigeWinnings.Waiting.Value >= new BigDouble(12));
        Assert.Equal(2, States.ListUpgrade_spe.Value[1].CurrentLvl);
        Assert.Equal([true, true], States.Prestige.Reached.Take(2));
        Assert.Equal(BigDouble.One, States.Quests.PrestigeMarkers[0].Value);

        var unlock = session.Content.Prestiges.Raz;
        // Relies on the list growing by one when its last building goes from 0 to 1; otherwise the
        // loop would not end. With a position of 3 and the two buildings of a fresh run, two
        // passes give the four needed.
        while (States.ListBuilding.Value.Count <= unlock.Position)
        {
            States.ListBuilding.Value[^1].CurrentLvl = 1;
        }

        States.ListBuilding.Value[unlock.Position].CurrentLvl = unlock.Level;
        States.ListBuilding.Value[unlock.Position].CurrentLvlUpgrade = unlock.Upgrade;
        // The levels were written directly, without a purchase, so the purchase event is raised by
        // hand for its listeners to look at them.
        States.achatBatimentevent.Invoke();
        // Read just before the RAZ, as the coins waiting now are the amount it must pay out.
        var waiting = States.PrestigeWinnings.Waiting.Value;
        host.PressKey(Key.D2);
        var raz = host.Scene.Root.GetComponentInChildren<ResetBonusGame>(includeInactive: true)!;
        host.Click(raz.razButton.Transform.Rect.Center);
        var popups = PopUpManager.Instance(host.Context)!;
        host.RunUntil(() => popups.confirmPopup.State == PopupWindowState.Open, 120);
        host.Click(popups.confirmPopup.yesButton!.Transform.Rect.Center);
        // The counter alone isn't enough: the work flag must be down too, so the checks below
        // don't read a half-finished reset.
        Assert.True(host.RunUntil(() => States.nbrRAZ.Value == 1 && !host.Scene.Root.GetComponentInChildren<Halvex.Lifecycle.Game>()!.Raz_workInProgress, 600));

        Assert.Equal(0, States.currentPrestige.Value);
        // Exact equality means all waiting coins were paid out and none were in hand before.
        Assert.Equal(waiting, States.PrestigeMoney.Value);
        host.PressKey(Key.D1);
        var shop = host.Scene.Root.GetComponentInChildren<Shop.ShopPanel>(includeInactive: true)!;
        // The tabs are indexed by the enum's values, so their order must match ShopList.
        host.Click(shop.tabs[(int)Shop.ShopList.Special].Transform.Rect.Center);
        var first = GameScreen.Of(host).UpgradeRow(Shop.ShopList.Special, 0)!;
        Assert.True(first.canBuy);
    }
}
