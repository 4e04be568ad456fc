/*
 * Writes one localized line giving the time one battery covers, the time all owned batteries cover
 * together, and the offline share of the yield as a percentage. Show rebuilds the whole text from
 * current values; changes of the seconds, the battery count or the language trigger it.
 */
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Offline;

/// <summary>What the batteries owned are worth: the hours they hold in all, and the share of the yield earned while away.</summary>
public sealed class BatteryCapacityText : Component
{
    public required Label label { get; init; }
    public required IValueState<double> nbrSecondesOffline { get; init; }
    public required IValueState<int> nbrBattery { get; init; }
    public required FloatValueSO pourcentageRendement { get; init; }
    public required BigDoubleSO pourcentageBonusRendement { get; init; }
    public required BigDoubleSO bonusUpgradeLegendaireOffLine { get; init; }
    public required LocalizationSystem texts { get; init; }

    protected override void Start()
    {
        nbrSecondesOffline.onValueChange += OnSeconds;
        nbrBattery.onValueChange += OnCount;
        texts.onValueChange += Show;
        Show();
    }

    /// <summary>
    /// The three values behind the share have no subscription here, so enabling the component also
    /// picks up their changes.
    /// </summary>
    protected override void OnEnable() => Show();

    /// <summary>
    /// Mirrors Start: a handler left subscribed would keep writing to the label after destruction.
    /// </summary>
    protected override void OnDestroy()
    {
        nbrSecondesOffline.onValueChange -= OnSeconds;
        nbrBattery.onValueChange -= OnCount;
        texts.onValueChange -= Show;
    }

    private void OnSeconds(double _) => Show();

    private void OnCount(int _) => Show();

    /// <summary>
    /// Seconds are capped at int.MaxValue before the cast, which could not hold more. With 7200
    /// seconds and 3 batteries, the durations are 7200 and 21600; a share of 0.125 gives 12.5, with
    /// the culture's decimal separator.
    /// </summary>
    private void Show() => label.Text = texts.GetValueFormat(
        "BATTERY_CAPACITY",
        Autre.Convert.ConvertSecondes((int)Math.Min(nbrSecondesOffline.Value, int.MaxValue)),
        Autre.Convert.ConvertSecondes((int)Math.Min(nbrSecondesOffline.Value * nbrBattery.Value, int.MaxValue)),
        (OfflineShare.Of(pourcentageRendement, pourcentageBonusRendement, bonusUpgradeLegendaireOffLine) * 100).ToString("0.#", System.Globalization.CultureInfo.CurrentCulture));
}
