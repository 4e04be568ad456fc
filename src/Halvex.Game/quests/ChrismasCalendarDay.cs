using System.Globalization;
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// One tile of the December calendar: on its own day it pays its reward once a year; a day gone by unclaimed is
/// marked missed. The claimed days are saved with the game.
/// </summary>
public sealed class ChrismasCalendarDay : Component
{
    public required int calendarDay { get; init; }
    public required Button buttonCalendarDay { get; init; }
    public required Label textCalendarDay { get; init; }
    public required ListChrismasDaySO listChrismasDay { get; init; }

    /// <summary>The mark over the tile, hidden until it is claimed or missed.</summary>
    public required Image imageEtat { get; init; }

    /// <summary>Index 0: claimed; index 1: missed.</summary>
    public required (string Sprite, Color Tint)[] spritesStats { get; init; }
    public required DailyRewardSO typeRewardRetenu { get; init; }
    public required int quantitéReward { get; init; }
    public required Func<RewardAnimationManager?> animations { get; init; }

    public DailyReward? _reward { get; private set; }

    public int currentDay { get; private set; }

    public int currrentMonth { get; private set; }

    public int currrentYear { get; private set; }

    /// <summary>True when the mark shows the tile claimed, false when missed, null without a mark.</summary>
    public bool? State { get; private set; }

    public void InitEvent()
    {
        textCalendarDay.Text = calendarDay.ToString(CultureInfo.InvariantCulture);
        buttonCalendarDay.Clicked += GetReward;
    }

    public void InitDay()
    {
        var now = Context.Clock.Now;
        currrentYear = now.Year;
        currentDay = now.Day;
        currrentMonth = now.Month;
    }

    public void ChangeStat(bool claimed)
    {
        State = claimed;
        imageEtat.Owner.SetActive(true);
        imageEtat.SpriteName = spritesStats[claimed ? 0 : 1].Sprite;
        imageEtat.Color = spritesStats[claimed ? 0 : 1].Tint;
    }

    public void GetReward()
    {
        InitDay();
        if (listChrismasDay.IsOpened(currentDay, currrentYear) || currrentMonth != 12 || calendarDay != currentDay)
        {
            return;
        }

        ChangeStat(true);
        listChrismasDay.Open(currentDay, currrentYear);
        DrawReward();
        Context.Log.Info("OK");
    }

    /// <summary>Pays the tile's reward; the flying icons start at the tile and only decorate.</summary>
    public void DrawReward()
    {
        _reward = typeRewardRetenu.GetRewardCalendar(quantitéReward);
        if (_reward is not { } reward)
        {
            return;
        }

        reward.Credit();
        animations()?.StartAnimation(BigDouble.Zero, reward.Icon, reward.Transform, reward.RewardTarget, GetPostition());
    }

    public Vector2 GetPostition() => buttonCalendarDay.Rect.Center;

    protected override void Awake() => InitEvent();

    // Marked each time the calendar is shown, so the saved claims count once the game is loaded and a day
    // gone by while the game ran shows missed.
    protected override void OnEnable()
    {
        imageEtat.Owner.SetActive(false);
        State = null;
        InitDay();
        if (listChrismasDay.IsOpened(calendarDay, currrentYear))
        {
            ChangeStat(true);
        }
        else if (calendarDay < currentDay && currrentMonth == 12)
        {
            ChangeStat(false);
        }
    }

    protected override void Update() => InitDay();
}
