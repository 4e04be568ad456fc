/*
 * Assembles a production manager from state objects that a test can change and read directly.
 * Tests set multipliers, bonuses or modes through the properties, call the manager or run it in a
 * scene, then read yield, money and crypto from the same objects. Scores sent to the play service
 * end up in a recording double.
 */
using Halvex.BonusActifs;
using Halvex.Buildings;
using Halvex.Economy;
using Halvex.Game.Tests.services;
using Halvex.SO;

namespace Halvex.Game.Tests.economy;

/// <summary>A production loop wired to fresh state objects, with one building yielding 10 crypto per second.</summary>
public sealed class ProductionRig
{
    /// <summary>
    /// Property initializers run before this body, so the manager receives the very objects the
    /// properties expose, and a change made after construction still reaches it.
    /// </summary>
    public ProductionRig(int units = 10)
    {
        // With 10 units at a yield of 1 the building gives 10 per second; passing 0 units gives a
        // farm that produces nothing.
        var definition = new BuildingSO { RendementValue = 1, PourcentageValue = 0.1f, BasePrice = 10 };
        Build.Add(new Building(definition, units, null));
        Service = new RecordingPlayService();
        // The manager and the tests share this one play service, which must be added to the scene
        // as well when a test needs its part in the host's lifecycle.
        PlayService = new GooglePlayService { signInState = new PlaySignIn(new BoolValueSO("signIn")), service = Service };
        Manager = new RendementManager
        {
            farm = new FarmFigures(Rendement, TotalCrypto, CryptoValue, new BigDoubleSO("buildFarmValue")),
            cryptoValue = CryptoValue,
            money = Money,
            build = Build,
            legendaryBuild = LegendaryBuild,
            lesbonus = Bonuses,
            BonusAdsActived = AdsActive,
            ListBonusRendement = YieldBonuses,
            cumuleMoney = new Economy.Tally(CumuleMoney),
            GPSID = PlayService,
            bonusPrestige = PrestigeBonus,
            multiplicateur = ClickMultiplier,
            IdleMode = IdleMode,
            IdleModeBonus = IdleModeBonus,
            RAZRendement = RazRendement,
            NbrRAZ = NbrRaz,
        };
    }

    public BigDoubleSO Rendement { get; } = new("rendement");
    /// <summary>
    /// Starting at 1 makes money and crypto equal until a test sets a factor that applies to only
    /// one of them.
    /// </summary>
    public BigDoubleSO CryptoValue { get; } = new("cryptoValue", 1);
    public Purse Money { get; } = new(new BigDoubleSO("moneyPlayer"));
    public ListBuildingValue Build { get; } = new("ListBuilding");
    public ListBuildingValue LegendaryBuild { get; } = new("ListLegendaryBuilding");
    public BonusActifsSO Bonuses { get; } = new("lesBonusActifs");
    public BoolValueSO AdsActive { get; } = new("BonusAdsActived");
    public BigDoubleSO TotalCrypto { get; } = new("totalCrypto");
    public ListBigDoubleSO YieldBonuses { get; } = new("ListBonusRendement");
    public BigDoubleSO CumuleMoney { get; } = new("cumuleMoney");
    public BigDoubleSO PrestigeBonus { get; } = new("pourcentPrestigeBonus");
    public FloatValueSO ClickMultiplier { get; } = new("multiplicateur");
    public BoolValueSO IdleMode { get; } = new("IdleMode");
    public BigDoubleSO IdleModeBonus { get; } = new("IdleModeBonus");
    public BigDoubleSO RazRendement { get; } = new("RAZRendement");
    public IntValueSO NbrRaz { get; } = new("nbrRAZ");
    public RecordingPlayService Service { get; }
    public GooglePlayService PlayService { get; }
    public RendementManager Manager { get; }

    /// <summary>
    /// The time left is set apart from the 60-second duration, so passing 0 gives a bonus that is
    /// still in the list but has run out.
    /// </summary>
    public void AddBonus(BonusType type, double value, double secondsLeft) =>
        Bonuses.BonusActifs.Add(new BonusActif(new BonusSO { Name = type + "-" + value, Type = type, BonusValue = value, Duration = 60 }) { TempsRestant = secondsLeft });
}
