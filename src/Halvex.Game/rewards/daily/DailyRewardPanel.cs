using System.Collections;
using System.Globalization;
using Halvex.Engine.Routines;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// The daily reward: once per calendar day the player opens one of the chests; the reward kind is drawn, its
/// size follows the day of the seven-day cycle. Lives on an object that is always active, so its waits run while
/// the panel is closed; it keeps them in the preference store and schedules the 10:00 reminder when the game goes away.
/// </summary>
public sealed class DailyRewardPanel : Component
{
    /// <summary>Seconds the opened chest shows its reward before it closes again.</summary>
    public const float RevealSeconds = 3f;

    private readonly CountdownLabel countdown = new();

    public required Label tempsRestantTxt { get; init; }

    public required Label currentDayTxt { get; init; }

    public required IReadOnlyList<ChestReward> chestRewards { get; init; }

    /// <summary>The reward kinds in draw order; the list must hold one with a threshold of 1.</summary>
    public required IReadOnlyList<DailyRewardSO> rewards { get; init; }

    public required LocalizationSystem localizationSystem { get; init; }

    public required IValueState<bool> hasReset { get; init; }

    /// <summary>Held where they are while the rewards are paid.</summary>
    public required PanelHold panels { get; init; }

    public required IValueState<bool> ActiveNotif { get; init; }

    public DailyRewardCycle Cycle { get; } = new();

    /// <summary>True while a chest can be opened: the menu bar's badge.</summary>
    public bool BadgeShown => Cycle.ChestReady;

    public void ChooseChest(int position)
    {
        if (Cycle.IsWaitingForNextChoose || position < 0 || position >= chestRewards.Count)
        {
            return;
        }

        panels.Hold();
        var r = Context.Random.Value;
        DeLog.Log("Tirage coffre " + r.ToString(CultureInfo.InvariantCulture));
        var level = Cycle.Choose(Context.Clock.Now)!.Value;
        var chest = chestRewards[position];
        if (RewardKindDraw.Pick(rewards, r)?.DrawReward(level, Context.Random) is { } reward)
        {
            chest.Receive(reward);
        }

        StartRoutine(CloseLater(chest));
        CancelReminder();
    }

    protected override void Start()
    {
        AndroidNotificationTool.For(Context).AddGameChannel(ConstantesGame.NOTIF_DAILY_REWARD_ID);
        for (var i = 0; i < chestRewards.Count; i++)
        {
            chestRewards[i].AddListener(ChooseChest, i);
            chestRewards[i].ResetReward();
        }

        Cycle.onDayChange += RedrawDay;
        localizationSystem.onValueChange += RedrawDay;
        Cycle.Restore(Context.Preferences, Context.Clock);
        RedrawDay();
    }

    protected override void Update()
    {
        Cycle.Tick(Context.Time.DeltaTime);
        if (Cycle.IsWaitingForNextChoose)
        {
            countdown.Show(tempsRestantTxt, Cycle.CurrentTimer);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            GoAway();
        }
        else if (Cycle.IsWaitingForNextChoose || Cycle.IsWaitingForReset)
        {
            Cycle.Restore(Context.Preferences, Context.Clock);
        }
    }

    protected override void OnApplicationQuit() => GoAway();

    private void GoAway()
    {
        foreach (var chest in chestRewards)
        {
            chest.ResetReward();
        }

        if (ActiveNotif.Value)
        {
            AddNotification();
        }

        Cycle.Store(Context.Preferences, Context.Clock);
        if (hasReset.Value)
        {
            Cycle.Delete(Context.Preferences);
        }
    }

    private void AddNotification()
    {
        var delay = DailyReminder.Delay(Context.Clock.Now, Cycle.IsWaitingForNextChoose);
        DeLog.LogWarning("notification prévu");
        var tool = AndroidNotificationTool.For(Context);
        var notification = tool.AddNotification(
            localizationSystem.GetValue(ConstantesGame.NOTIF_DAILY_REWARD_FINISH_TITLE),
            localizationSystem.GetValue(ConstantesGame.NOTIF_DAILY_REWARD_FINISH_DESCRIPTION),
            delay,
            NotificationStyle.None);
        Context.Preferences.SetInt(ConstantesGame.NOTIF_DAILY_REWARD_ID, tool.SendNotification(notification, ConstantesGame.NOTIF_DAILY_REWARD_ID));
    }

    private void CancelReminder()
    {
        if (Context.Preferences.HasKey(ConstantesGame.NOTIF_DAILY_REWARD_ID))
        {
            AndroidNotificationTool.For(Context).DeleteScheduledNotification(Context.Preferences.GetInt(ConstantesGame.NOTIF_DAILY_REWARD_ID));
        }
    }

    private IEnumerator CloseLater(ChestReward chest)
    {
        try
        {
            yield return new WaitForSeconds(RevealSeconds);
        }
        finally
        {
            // Also when the reveal is cut short (the panel hidden): the menu never stays locked.
            chest.ResetReward();
            panels.Release();
        }
    }

    private void RedrawDay()
    {
        currentDayTxt.Text = localizationSystem.GetValueFormat("DAY_LAST", (Cycle.currentLvl + 1).ToString(CultureInfo.InvariantCulture));
        if (Cycle.CurrentTimer <= 0 || Cycle.ChestReady)
        {
            tempsRestantTxt.Text = localizationSystem.GetValue("CHOOSE_CHEST");
            countdown.Forget();
        }
    }
}
