using System.Collections;
using System.Globalization;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Offline;

/// <summary>
/// "While you were away": how long the farm ran, what it earned and at which share of its yield, and the
/// batteries drained by the share of their capacity used. Collecting refills them one after another, then
/// closes the window. The money is already paid when the window opens; closing it early loses nothing. A watched
/// sponsor break pays the same amount again and collects; a skipped one leaves the window as it was.
/// </summary>
public sealed class OffLinePanel : PopupWindows, IOffLinePopup
{
    public OffLinePanel(LocalizationSystem bddTrad, ModalBackdrop panel, Label title, Label descrip1, Button yesButton, Label totalSous, Label batteryUse, BatteryBank bank)
        : base(bddTrad, panel, title, descrip1, yesButton)
    {
        ArgumentNullException.ThrowIfNull(totalSous);
        ArgumentNullException.ThrowIfNull(batteryUse);
        ArgumentNullException.ThrowIfNull(bank);
        TotalSous = totalSous;
        BatteryUse = batteryUse;
        this.bank = bank;
    }

    private readonly BatteryBank bank;

    public Label TotalSous { get; }

    /// <summary>How much of the batteries' charge the time away used, under their icons.</summary>
    public Label BatteryUse { get; }

    /// <summary>The slots in display order.</summary>
    public IReadOnlyList<IBatterySlot> batteries => bank.Slots;

    public IValueState<int> nbrBatteryUnlock => bank.Owned;

    /// <summary>"Double it": set to the amount and the collect step each time the window opens.</summary>
    public RewardButton? DoubleReward { get; set; }

    /// <summary>True while no refill runs.</summary>
    public bool isStop { get; private set; } = true;

    public void ShowOffLine(string KEY_TITLE, string KEY_DESC_1, Action? yes, BigDouble sousCollecter, float quantConsome, double pourcentRendementOffLine, double tempsAttendus)
    {
        Show(KEY_TITLE, KEY_DESC_1, yes, InfoState.None, Autre.Convert.ConvertSecondes((int)Math.Min(tempsAttendus, int.MaxValue)));
        yesButton!.RemoveAllListeners();
        yesButton.Clicked += Collect;
        yesButton.Interactable = true;
        TotalSous.Text = bddTrad.GetValueFormat(
            "OFFLINE_MONEY_WIN",
            Autre.Convert.ConvertMoney(sousCollecter, true, false, false),
            (pourcentRendementOffLine * 100).ToString("F2", CultureInfo.CurrentCulture));
        BatteryUse.Text = bddTrad.GetValueFormat(
            "OFFLINE_BATTERY_USE",
            Math.Round(quantConsome * 100).ToString(CultureInfo.CurrentCulture),
            // The share comes as a float: rounding back to whole seconds keeps 2 h from reading 1h 59mns 59s.
            Autre.Convert.ConvertSecondes((int)Math.Min(quantConsome > 0 ? Math.Round(tempsAttendus / quantConsome) : 0, int.MaxValue)));
        bank.Drain(quantConsome);
        if (DoubleReward is not null)
        {
            DoubleReward.RewardQuantity = sousCollecter;
            DoubleReward.Action = Collect;
            DoubleReward.LoadAds();
        }
    }

    /// <summary>Starts the refill, unless one runs.</summary>
    public void Collect()
    {
        if (!isStop || !IsAnswerable)
        {
            return;
        }

        isStop = false;
        yesButton!.Interactable = false;
        if (DoubleReward is not null)
        {
            DoubleReward.RewardsButton.Interactable = false;
        }

        StartRoutine(Refill());
    }

    protected override void Escape() => Collect();

    /// <summary>Each owned battery fills in turn, all of them in about a second.</summary>
    private IEnumerator Refill()
    {
        var owned = Math.Max(nbrBatteryUnlock.Value, 1);
        for (var i = 0; i < batteries.Count; i++)
        {
            if (batteries[i].IsLocked)
            {
                break;
            }

            while (batteries[i].Value < 1f)
            {
                bank.Charge(i, owned * Context.Time.UnscaledDeltaTime);
                yield return null;
            }

            yield return null;
        }

        isStop = true;
        Yes();
    }
}
