/*
 * Runs one rewarded advert from load to cool-down. A loaded advert wires the button, a click shows
 * it, and a completed watch asks for the spin and starts the countdown. From then on Update ticks
 * the timer until it ends and then offers the button again. The shared cool-down flag and the
 * timer must start together, because Update does nothing while the flag is down. Pausing and
 * quitting store the countdown, and Awake and resuming restore it.
 */
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// The wheel advert: watched to the end, it spins the wheel for free, then cools down for an hour. The cool-down
/// runs on the UTC clock while the game is away.
/// </summary>
public sealed class AdsSystem : Component, ILoadedAds, IAdvertListener
{
    public const float CooldownSeconds = 3600f;

    private readonly CountdownLabel countdown = new();
    private AdvertWatch? watch;
    private readonly RunningCountdown timer = new(new(PreferenceKeys.DateBonusWheel, PreferenceKeys.TempsRestantBonusWheel), CooldownSeconds);

    public required IAdvertService service { get; init; }

    public required Label Affichage { get; init; }

    public required Button PubButton { get; init; }

    /// <summary>The wheel advert's placement.</summary>
    public required string nameAds { get; init; }

    /// <summary>Told when the cool-down starts and ends.</summary>
    public required Ads.AdvertBonuses adverts { get; init; }

    /// <summary>True while the cool-down runs; the wheel reads it.</summary>
    public IValueState<bool> BonusAdsActived => adverts.WheelCooldown;

    /// <summary>Spins the wheel with a range; set by the wheel's manager.</summary>
    public Action<float, float>? ActionFInish { get; set; }

    /// <summary>Held open while the advert shows.</summary>
    public required PanelHold panels { get; init; }

    public required IValueState<bool> hasReset { get; init; }

    public required RewardCounts counts { get; init; }

    public required LocalizationSystem localizationSystem { get; init; }

    public int currentId { get; set; }

    public int ptsXp { get; set; }

    public float tempsRestant => timer.Remaining;

    /// <summary>
    /// Made on first use, since a field initialiser cannot read the required properties it is built
    /// from.
    /// </summary>
    private AdvertWatch Watch => watch ??= new(service, nameAds, panels, counts);

    public void LoadAds() => service.Load(nameAds, this);

    public void LaunchAdvertisement() => Watch.Show(this);

    public void OnAdvertLoaded(string placement)
    {
        // Clearing first leaves one handler however often the advert loads; a second one would
        // show the advert twice per click.
        PubButton.RemoveAllListeners();
        PubButton.Clicked += LaunchAdvertisement;
        // A load that finishes during the cool-down leaves the button off, and Update turns it on
        // at the end.
        PubButton.Interactable = !BonusAdsActived.Value;
    }

    public void OnAdvertFailedToLoad(string placement, string error, string message)
    {
    }

    /// <summary>
    /// Releases the panels held by Show; no cool-down starts, so the button stays usable.
    /// </summary>
    public void OnShowFailure(string placement, string error, string message) => Watch.Failed(Context, message);

    public void OnShowComplete(string placement, AdvertCompletion state)
    {
        // Must run for every outcome, skipped ones included, because it also releases the panels.
        if (!Watch.Completed(Context, placement, state))
        {
            return;
        }

        // The spin is requested while the cool-down flag is still down; ApplyBonus raises it
        // afterwards.
        ActionFInish?.Invoke(WheelOfFortuneManager.SpinMin, WheelOfFortuneManager.SpinMax);
        ApplyBonus();
    }

    public void ApplyBonus()
    {
        adverts.ShowWheelCooldown(true);
        PubButton.Interactable = false;
        timer.Begin(CooldownSeconds);
    }

    protected override void Awake()
    {
        PubButton.Interactable = false;
        ReturnApplyBonus();
    }

    protected override void Start()
    {
        localizationSystem.onValueChange += IdleText;
        IdleText();
    }

    protected override void Update()
    {
        if (!BonusAdsActived.Value)
        {
            return;
        }

        // The second test covers a raised flag with a stopped timer, as when a restore on resume
        // finds no time left: ReturnApplyBonus raises the flag but never lowers it.
        if (timer.Tick(Context.Time.DeltaTime) || !timer.Running)
        {
            // Has to come before IdleText, which writes only while the flag is down.
            adverts.ShowWheelCooldown(false);
            PubButton.Interactable = true;
            timer.Keys.Delete(Context.Preferences);
            countdown.Forget();
            IdleText();
        }
        else
        {
            countdown.Show(Affichage, timer.Remaining);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Store();
        }
        else if (BonusAdsActived.Value)
        {
            ReturnApplyBonus();
        }
    }

    protected override void OnApplicationQuit()
    {
        Store();
        if (hasReset.Value)
        {
            // Deleting follows Store, which would otherwise write the countdown back after a
            // reset.
            timer.Keys.Delete(Context.Preferences);
            Context.Preferences.DeleteKey(PreferenceKeys.XpBonusWheel);
        }
    }

    private void Store()
    {
        timer.Store(Context.Preferences, Context.Clock);
        if (timer.Running)
        {
            Context.Preferences.SetInt(PreferenceKeys.XpBonusWheel, ptsXp);
        }

        Context.Preferences.SetInt(PreferenceKeys.CurrentIdLauding, currentId);
    }

    private void ReturnApplyBonus()
    {
        timer.Restore(Context.Preferences, Context.Clock);
        if (timer.Running)
        {
            adverts.ShowWheelCooldown(true);
            PubButton.Interactable = false;
        }
    }

    private void IdleText()
    {
        if (!BonusAdsActived.Value)
        {
            Affichage.Text = localizationSystem.GetValueFormat("TRY_LUCK");
        }
    }
}
