using System.Globalization;
using Halvex.Economy;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Ads;

/// <summary>
/// The ×2 yield advert: watched to the end, the production loop counts double for the base time plus the extra
/// time; while it runs, and for the wait after it, the advert cannot be watched again. Time that passes with the game away still counts:
/// the bonus runs down on the UTC clock and the doubled half of that time's base production is paid on return.
/// </summary>
public sealed class BonusAdsSystem : Component, ILoadedAds, IAdvertListener, IStart
{
    /// <summary>The ×2 advert's placement.</summary>
    public const string Placement = "video";

    private readonly CountdownLabel countdown = new();
    private RunningCountdown? timer;

    // The row's sentences with "{0}" left for the countdown, made again when the language or the ×2 time changes.
    private string runningText = string.Empty;
    private string waitingText = string.Empty;

    public required IAdvertService service { get; init; }

    public required Button PubButton { get; init; }

    public required Label Affichage { get; init; }

    public required DoubleValue tempsBaseBonusAds { get; init; }

    public required BigDoubleSO tempsBonusAddSup { get; init; }

    /// <summary>Seconds after the ×2 ends before it is offered again; none waits nothing. One countdown runs both.</summary>
    public DoubleValue? tempsAttenteBonusAds { get; init; }

    /// <summary>Told when the ×2 bonus starts and ends.</summary>
    public required AdvertBonuses adverts { get; init; }

    /// <summary>True while the ×2 bonus runs; read by the production loop and the reward kinds.</summary>
    public IValueState<bool> BonusAdsActived => adverts.DoubleYield;

    public required Purse moneyPlayer { get; init; }

    public required IValueState<BigDouble> cryptoValue { get; init; }

    /// <summary>Counts the watched advert and the ×2 taken.</summary>
    public required RewardCounts counts { get; init; }

    public required ListBuildingValue build { get; init; }

    public required ListBuildingValue legendaryBuild { get; init; }

    public required IValueState<bool> hasReset { get; init; }

    public required IValueState<bool> activeNotifications { get; init; }

    public required LocalizationSystem localizationSystem { get; init; }

    public required Tally cumulMoney { get; init; }

    /// <summary>Seconds of ×2 that passed while the game was away, paid by <see cref="Init"/>.</summary>
    public double nbrseconde { get; private set; }

    public float tempsRestant => Timer.Remaining;

    // A day is far beyond any ×2 time; only a hand-edited remainder is ever cut to it.
    private RunningCountdown Timer => timer ??= new(new(PreferenceKeys.DateBonus, PreferenceKeys.TempsRestantBonus), 86400f);

    private float Duration => (float)tempsBaseBonusAds.Value + (float)(double)tempsBonusAddSup.Value;

    private float Wait => (float)(tempsAttenteBonusAds?.Value ?? 0);

    public void LoadAds() => service.Load(Placement, this);

    public void LaunchAdvertisement() => service.ShowAdvert(Placement, this);

    /// <summary>Pays the production the ×2 bonus added while the game was away.</summary>
    public void Init()
    {
        var yield = BigDouble.Zero;
        foreach (var building in build.Value.Concat(legendaryBuild.Value))
        {
            yield += building.CurrentRendement();
        }

        var amount = yield * cryptoValue.Value * nbrseconde;
        if (nbrseconde > 0)
        {
            DeLog.LogWarning("Temps attendu " + nbrseconde.ToString(CultureInfo.InvariantCulture));
            DeLog.LogWarning("Money win " + amount);
        }

        nbrseconde = 0;
        moneyPlayer.Earn(amount, MoneySource.Rewards);
        cumulMoney.Add(amount);
    }

    /// <summary>
    /// Called once the save is loaded, so the payment lands on the loaded money. A farm that never had the ×2 waits
    /// for it too: a new game's first minutes are its own, not doubled.
    /// </summary>
    public void Starting()
    {
        Init();
        if (Wait > 0 && !Timer.Running && counts.YieldDoublings.Value == BigDouble.Zero)
        {
            Timer.Begin(Wait);
            PubButton.Interactable = false;
        }
    }

    public void OnAdvertLoaded(string placement)
    {
        PubButton.RemoveAllListeners();
        PubButton.Clicked += LaunchAdvertisement;
        PubButton.Interactable = !Timer.Running;
    }

    public void OnAdvertFailedToLoad(string placement, string error, string message)
    {
    }

    public void OnShowFailure(string placement, string error, string message) => AdvertOutcome.ShowFailed(Context, message);

    public void OnShowComplete(string placement, AdvertCompletion state)
    {
        DeLog.Log(state);
        if (!AdvertOutcome.Earned(Context, Placement, placement, state))
        {
            return;
        }

        counts.AdvertWatched();
        counts.YieldDoubled();
        ApplyBonus();
        AdvertOutcome.ShowGift(Context, localizationSystem.GetValueFormat("SPONSOR_GIFT_DOUBLE", Autre.Convert.ConvertSecondes((int)Duration)));
    }

    public void ApplyBonus()
    {
        adverts.ShowDoubleYield(true);
        PubButton.Interactable = false;
        Timer.Begin(Duration + Wait);
        if (activeNotifications.Value)
        {
            var tool = AndroidNotificationTool.For(Context);
            var notification = tool.AddNotification(
                localizationSystem.GetValue(ConstantesGame.NOTIF_ADS_FINISH_TITLE),
                localizationSystem.GetValue(ConstantesGame.NOTIF_ADS_FINISH_DESCRIPTION),
                tempsBaseBonusAds.Value + (double)tempsBonusAddSup.Value,
                NotificationStyle.BigTextStyle);
            tool.SendNotification(notification, ConstantesGame.NOTIF_OFFLINE_CHANNEL_ID);
        }
    }

    protected override void Awake()
    {
        PubButton.Interactable = false;
        tempsBonusAddSup.onValueChange += _ => Texts();
        localizationSystem.onValueChange += Texts;
        ReturnApplyBonus();
        Texts();
    }

    protected override void Update()
    {
        if (!Timer.Running)
        {
            if (BonusAdsActived.Value)
            {
                Finish();
            }

            return;
        }

        if (Timer.Tick(Context.Time.DeltaTime))
        {
            Finish();
            return;
        }

        if (BonusAdsActived.Value && Timer.Remaining <= Wait)
        {
            adverts.ShowDoubleYield(false);
        }

        // While the ×2 runs, the time until it ends; during the wait, what is on offer and when it comes back.
        if (BonusAdsActived.Value)
        {
            countdown.Show(Affichage, Timer.Remaining - Wait, runningText);
        }
        else
        {
            countdown.Show(Affichage, Timer.Remaining, waitingText);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Timer.Store(Context.Preferences, Context.Clock);
        }
        else if (Timer.Running)
        {
            ReturnApplyBonus();
            Init();
        }
    }

    protected override void OnApplicationQuit()
    {
        Timer.Store(Context.Preferences, Context.Clock);
        if (hasReset.Value)
        {
            Timer.Keys.Delete(Context.Preferences);
        }
    }

    private void ReturnApplyBonus()
    {
        var elapsed = Timer.Restore(Context.Preferences, Context.Clock);

        // Only the part of the time away before the wait began was doubled.
        nbrseconde = Math.Max(0, Math.Min(elapsed, Timer.Remaining + elapsed - Wait));
        if (Timer.Running)
        {
            adverts.ShowDoubleYield(Timer.Remaining > Wait);
            PubButton.Interactable = false;
        }
    }

    private void Finish()
    {
        adverts.ShowDoubleYield(false);
        PubButton.Interactable = true;
        Timer.Keys.Delete(Context.Preferences);
        countdown.Forget();
        IdleText();
    }

    private void Texts()
    {
        var duration = Autre.Convert.ConvertSecondes((int)Duration);
        runningText = localizationSystem.GetValueFormat("BONUS_X2_RUNNING", "{0}");
        waitingText = localizationSystem.GetValueFormat("BONUS_X2_WAIT", duration, "{0}");
        IdleText();
    }

    private void IdleText()
    {
        if (!Timer.Running)
        {
            Affichage.Text = localizationSystem.GetValueFormat("BONUS_X2_TEXT", Autre.Convert.ConvertSecondes((int)Duration));
        }
    }
}
