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
    public OffLinePanel(LocalizationSystem bddTrad, ModalBackdrop panel, Label title, Label descrip1, Button yesButton, Label totalSous, Label batteryUse, BatterySO[] batteries, IntValueSO nbrBatteryUnlock)
        : base(bddTrad, panel, title, descrip1, yesButton)
    {
        ArgumentNullException.ThrowIfNull(totalSous);
        ArgumentNullException.ThrowIfNull(batteryUse);
        ArgumentNullException.ThrowIfNull(batteries);
        ArgumentNullException.ThrowIfNull(nbrBatteryUnlock);
        TotalSous = totalSous;
        BatteryUse = batteryUse;
        this.batteries = batteries;
        this.nbrBatteryUnlock = nbrBatteryUnlock;
    }

    public Label TotalSous { get; }

    /// <summary>How much of the batteries' charge the time away used, under their icons.</summary>
    public Label BatteryUse { get; }

    /// <summary>The slots in display order.</summary>
    public BatterySO[] batteries { get; }

    public IntValueSO nbrBatteryUnlock { get; }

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
        Drain(quantConsome);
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

    /// <summary>The last owned battery empties first: a used share of 0.5 over 3 batteries leaves 1, ½ and 0.</summary>
    private void Drain(float used)
    {
        var owned = Math.Min(nbrBatteryUnlock.Value, batteries.Length);
        var a = owned * used;
        for (var i = owned - 1; i >= 0; i--)
        {
            if (a >= 1)
            {
                batteries[i].Value = 0f;
                a -= 1;
            }
            else if (a > 0)
            {
                batteries[i].Value = 1 - a;
                a = 0;
            }
            else
            {
                batteries[i].Value = 1f;
            }
        }
    }

    /// <summary>Each owned battery fills in turn, all of them in about a second.</summary>
    private IEnumerator Refill()
    {
        var owned = Math.Max(nbrBatteryUnlock.Value, 1);
        foreach (var slot in batteries)
        {
            if (slot.IsLocked)
            {
                break;
            }

            while (slot.Value < 1f)
            {
                slot.Value = Math.Min(slot.Value + (owned * Context.Time.UnscaledDeltaTime), 1f);
                yield return null;
            }

            yield return null;
        }

        isStop = true;
        Yes();
    }
}
