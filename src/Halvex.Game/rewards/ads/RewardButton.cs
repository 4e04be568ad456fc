using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Menu;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// A button that pays a fixed amount for a watched advert, after asking the player; with a cool-down it hides
/// until the cool-down ends, also across restarts (kept against the UTC clock under its placement's name).
/// The same button serves the offline panel, where the owner sets the amount and the collect step.
/// </summary>
public sealed class RewardButton : Component, ILoadedAds, IAdvertListener
{
    private RunningCountdown? timer;
    private AdvertWatch? watch;

    public required IAdvertService service { get; init; }

    public required Button RewardsButton { get; init; }

    /// <summary>The advert placement; also names the button's preference keys.</summary>
    public required string nameAds { get; init; }

    public required RewardCounts counts { get; init; }

    public BigDouble RewardQuantity { get; set; }

    /// <summary>How the amount is paid: through the flying icons, or straight into the money (offline panel).</summary>
    public required Action<BigDouble> pay { get; init; }

    /// <summary>An amount of this reward with its name ("5 premium gems"): the question names it, and the gift after the break.</summary>
    public required Func<BigDouble, string> prize { get; init; }

    /// <summary>Held open while the advert shows.</summary>
    public required PanelHold panels { get; init; }

    public required string keyTitle { get; init; }

    public required string keyDescription { get; init; }

    /// <summary>Runs after the reward (the offline panel's collect step).</summary>
    public Action? Action { get; set; }

    /// <summary>Cool-down seconds; 0 or less means none.</summary>
    public float timeForRepwan { get; init; }

    public required IValueState<bool> hasReset { get; init; }

    public bool isWating => Timer.Running;

    public float currentTimer => Timer.Remaining;

    private AdvertWatch Watch => watch ??= new(service, nameAds, panels, counts);

    private RunningCountdown Timer => timer ??= new(
        new(PreferenceKeys.RewardButtonDatePrefix + nameAds, PreferenceKeys.RewardButtonTimePrefix + nameAds),
        Math.Max(timeForRepwan, 0));

    public void LoadAds()
    {
        DeLog.LogWarning("Chargement en cours");
        service.Load(nameAds, this);
    }

    /// <summary>Asks whether to watch the advert for the amount.</summary>
    public void AskReviewVideo() =>
        PopUpManager.Instance(Context)?.ShowConfirmPopup(keyTitle, keyDescription, AskReviewVideoYes, null, prize(RewardQuantity));

    public void AskReviewVideoYes() => Watch.Show(this);

    public void OnAdvertLoaded(string placement)
    {
        DeLog.LogWarning("Chargement ok");
        RewardsButton.RemoveAllListeners();
        RewardsButton.Clicked += AskReviewVideo;
        RewardsButton.Interactable = true;
    }

    public void OnAdvertFailedToLoad(string placement, string error, string message)
    {
        DeLog.LogError("Erreur load: " + error + "|" + message + "|" + placement);
        DeLog.LogError("Erreur load:" + Owner.Name);
    }

    public void OnShowFailure(string placement, string error, string message) => Watch.Failed(Context, message);

    public void OnShowComplete(string placement, AdvertCompletion state)
    {
        if (!Watch.Completed(Context, placement, state))
        {
            return;
        }

        pay(RewardQuantity);
        AdvertOutcome.ShowGift(Context, "+" + prize(RewardQuantity));
        Action?.Invoke();
        if (timeForRepwan > 0)
        {
            RewardsButton.Owner.SetActive(false);
            Timer.Begin(timeForRepwan);
        }
    }

    protected override void Awake()
    {
        RewardsButton.Interactable = false;
        ReturnApplyBonus();
    }

    protected override void Update()
    {
        if (Timer.Tick(Context.Time.DeltaTime))
        {
            RewardsButton.Owner.SetActive(true);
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
        Timer.Restore(Context.Preferences, Context.Clock);
        if (Timer.Running)
        {
            RewardsButton.Owner.SetActive(false);
        }
    }
}
