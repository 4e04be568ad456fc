using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;
using AmountText = Halvex.Autre.Convert;

namespace Halvex;

/// <summary>
/// One rechargeable bonus: its picture with the recharge filling round it, what it does, its two timers and
/// the button that switches it on. A lock covers the button until the building it needs is developed.
/// </summary>
public sealed class RechargeableBonusListItemView : ListRow<RechargeableBonus>
{
    public required Label titleTxt { get; init; }
    public required Label description { get; init; }
    public required Label DurationTxt { get; init; }
    public required Label RechargeDurationTxt { get; init; }
    public required Image icon { get; init; }

    /// <summary>The radial fill showing the share of the recharge still to run.</summary>
    public required Image Rechargeicon { get; init; }
    public required LocalizationSystem localizationSystem { get; init; }

    /// <summary>Covers the button while the bonus is out of reach, so it cannot be pressed.</summary>
    public required UiWidget panelLock { get; init; }
    public required Label lockText { get; init; }
    public required ListBuildingValue buildingPlayer { get; init; }
    public required ListValue buildingDefinitions { get; init; }
    public required Button activateButton { get; init; }

    /// <summary>Seeing the list clears the menu badge's flag.</summary>
    public required RechargeablePowers powers { get; init; }

    private int shownTime = -1;
    private int shownRecharge = -1;
    private bool? shownAvailable;

    public override void Refresh()
    {
        shownTime = shownRecharge = -1;
        shownAvailable = null;
        UpdateUnlock();
        UpdateUIText();
    }

    /// <summary>The lock follows the buildings, which purchases and resets change: it is checked every frame.</summary>
    public void UpdateUnlock()
    {
        if (Model is not { } record || record.Bonus is null)
        {
            return;
        }

        var available = RechargeableUnlock.Meets(record, buildingPlayer);
        if (available == shownAvailable)
        {
            return;
        }

        shownAvailable = available;
        panelLock.Owner.SetActive(!available);
        if (!available)
        {
            lockText.Text = localizationSystem.GetValueFormat("RECHARGEABLE_LOCKED", BuildingName(record.PosBatiment()), record.LvlRequired1().ToString(System.Globalization.CultureInfo.InvariantCulture), record.UpgradeRequired().ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The texts change once a second at most; the fill follows every frame.</summary>
    public void UpdateUIText()
    {
        if (Model is not { } record || record.Bonus is not { } bonus)
        {
            return;
        }

        var recharging = bonus.Recharge is { } live && live.Value > BigDouble.Zero;
        var time = Whole(recharging ? bonus.CurrentTime?.Value ?? BigDouble.Zero : bonus.Duration);
        var recharge = Whole(recharging ? bonus.Recharge!.Value : bonus.RechargeDuration);
        if (time != shownTime || recharge != shownRecharge)
        {
            if (shownTime < 0)
            {
                titleTxt.Text = localizationSystem.GetValue(bonus.Title);
                description.Text = localizationSystem.GetValueFormat(bonus.Description, AmountText.ConvertSecondes(Whole(bonus.Duration)));
                icon.SpriteName = bonus.Logo;
            }

            DurationTxt.Text = AmountText.ConvertSecondes(time);
            RechargeDurationTxt.Text = AmountText.ConvertSecondes(recharge);
            shownTime = time;
            shownRecharge = recharge;
        }

        activateButton.Owner.SetActive(!recharging);
        Rechargeicon.FillAmount = recharging && bonus.RechargeDuration > BigDouble.Zero
            ? (float)(double)(bonus.Recharge!.Value / bonus.RechargeDuration)
            : 0f;
    }

    public void Activate() => Model?.Activate();

    protected override void OnEnable() => powers.Seen();

    protected override void Start() => activateButton.Clicked += Activate;

    protected override void Update()
    {
        UpdateUnlock();
        UpdateUIText();
    }

    private static int Whole(BigDouble seconds) => (int)BigDouble.Floor(seconds);

    private string BuildingName(int pos) =>
        pos >= 0 && pos < buildingDefinitions.Value.Count ? localizationSystem.GetValue(buildingDefinitions.Value[pos].Title) : string.Empty;
}
