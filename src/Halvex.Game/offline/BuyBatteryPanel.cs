using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Economy;
using Halvex.SO;

namespace Halvex.Offline;

/// <summary>
/// Sells batteries: each one adds a battery's worth of offline time. The price of the next battery is
/// the entry of the price list at the count owned. A new game and a prestige reset start again from
/// <see cref="StartingBatteries"/>.
/// </summary>
public sealed class BuyBatteryPanel : Option, IStart, IRaz
{
    public const int StartingBatteries = 2;

    public required Button btBuy { get; init; }
    /// <summary>The batteries owned and their slots, which the purchases and the resets change.</summary>
    public required BatteryBank batteries { get; init; }

    /// <summary>Entry n: the price of a battery when n are owned.</summary>
    public required IReadOnlyList<double> listePrixAchat { get; init; }

    public required Label buyText { get; init; }
    public required ButtonColors isDisabled { get; init; }
    public required ButtonColors isEnabled { get; init; }
    public required Purse moneyPlayer { get; init; }

    /// <summary>Shown while a battery can be bought.</summary>
    public SceneObject? notifAchat { get; set; }

    private bool canBuy;
    private double currentPrice;
    private double? shownPrice;

    public bool CanBuy => canBuy;

    public double CurrentPrice => currentPrice;

    private bool AllOwned => batteries.AllOwned;

    /// <summary>A new game: the starting batteries, then the slots follow the count.</summary>
    public override void Initiliase()
    {
        batteries.Set(StartingBatteries);
        btBuy.Owner.SetActive(true);
        LoadOption();
    }

    /// <summary>After a load: the owned slots unlocked, the others locked. A count outside the slots is brought inside them.</summary>
    public override void LoadOption()
    {
        batteries.Settle(Context.Log);
        btBuy.Owner.SetActive(!AllOwned);
    }

    public void Starting()
    {
        btBuy.RemoveAllListeners();
        btBuy.Clicked += Buy;
        moneyPlayer.Changed -= UpdateButton;
        moneyPlayer.Changed += UpdateButton;
        currentPrice = PriceAt(batteries.Owned.Value);
        batteries.FillAll();

        UpdateButton(moneyPlayer.Value);
    }

    /// <summary>The buy button's look follows the money; its argument is not needed.</summary>
    public void UpdateButton(BigDouble _)
    {
        if (AllOwned)
        {
            canBuy = false;
            btBuy.Owner.SetActive(false);
            notifAchat?.SetActive(false);
            return;
        }

        canBuy = moneyPlayer.Value >= new BigDouble(currentPrice);
        btBuy.Colors = canBuy ? isEnabled : isDisabled;
        // The money changes every frame; the price text only when the price does.
        if (shownPrice != currentPrice)
        {
            shownPrice = currentPrice;
            buyText.Text = Autre.Convert.ConvertMoney(currentPrice, true, false, false);
        }

        notifAchat?.SetActive(canBuy);
    }

    public void Buy()
    {
        if (!canBuy || AllOwned)
        {
            return;
        }

        moneyPlayer.TrySpend(currentPrice, () =>
        {
            batteries.AddOne();
            currentPrice = PriceAt(batteries.Owned.Value);
        });
    }

    /// <summary>The reset: back to the starting batteries and their price.</summary>
    public void Raz()
    {
        Initiliase();
        currentPrice = PriceAt(batteries.Owned.Value);
        UpdateButton(moneyPlayer.Value);
    }

    protected override void OnEnable()
    {
        if (AllOwned)
        {
            btBuy.Owner.SetActive(false);
        }
    }

    protected override void OnDestroy() => moneyPlayer.Changed -= UpdateButton;

    private double PriceAt(int owned) => owned < listePrixAchat.Count ? listePrixAchat[owned] : double.PositiveInfinity;
}
