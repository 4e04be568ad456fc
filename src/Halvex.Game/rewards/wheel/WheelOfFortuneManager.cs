using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Economy;
using Halvex.SO;

namespace Halvex;

/// <summary>The wheel's spin buttons: a ticket spin costs one ticket; an advert spin is counted.</summary>
public sealed class WheelOfFortuneManager : Component
{
    /// <summary>The range a spin prepares its sectors with.</summary>
    public const float SpinMin = 2f;
    public const float SpinMax = 3f;

    public required WheelOfFortune wheelOfFortune { get; init; }

    public required Button buyButton { get; init; }

    public required Purse nbrTicket { get; init; }

    /// <summary>The ticket price shown; a spin always costs one ticket.</summary>
    public double price { get; init; } = 1;

    public WheelFortuneUI? wheelFortuneUI { get; init; }

    public required AdsSystem adsSystem { get; init; }

    /// <summary>Counts advert spins.</summary>
    public required RewardCounts counts { get; init; }

    public void TicketSpin()
    {
        if (!wheelOfFortune.IsSpinning)
        {
            nbrTicket.TrySpend(1, () => wheelOfFortune.LaunchWheel(SpinMin, SpinMax));
        }
    }

    public void LaunchWheelAds(float min, float max)
    {
        counts.WheelAdvertSpun();
        wheelOfFortune.LaunchWheel(min, max);
    }

    public void UpdateUIButton(BigDouble tickets) => buyButton.Interactable = tickets >= 1 && !wheelOfFortune.IsSpinning;

    protected override void Start()
    {
        buyButton.Clicked += TicketSpin;
        UpdateUIButton(nbrTicket.Value);
        wheelFortuneUI?.Load(price);
        adsSystem.ActionFInish = LaunchWheelAds;
    }

    // Checked every frame: tickets also arrive by writes that bypass the purse (a loaded save, a promo code).
    protected override void Update() => UpdateUIButton(nbrTicket.Value);
}
