/*
 * Measures what RendementManager costs per frame when it is the only component the scene callback
 * adds. Setup wires the manager by hand from state objects built in memory, with no content folder
 * or save involved, then hosts it and runs a few frames. The benchmark keeps stepping that same
 * host, so the state left by one measured frame is where the next one starts. A stub play service
 * stands in for the online one, so its calls add next to nothing to the figures.
 */
using BenchmarkDotNet.Attributes;
using Halvex.BonusActifs;
using Halvex.Buildings;
using Halvex.Economy;
using Halvex.Engine.Hosting;
using Halvex.SO;

namespace Halvex.Benchmarks;

/// <summary>
/// One headless frame of the production loop over a late-game farm: 40 buildings with 20 improvement
/// steps bought each, 5 running bonuses, 3 yield bonuses. It must not allocate.
/// </summary>
[MemoryDiagnoser]
public class ProductionBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var build = new ListBuildingValue("ListBuilding");
        for (var b = 0; b < 40; b++)
        {
            // Indexes run from 0 to 20, so the CurrentLvlUpgrade of 20 given to each building
            // below points at the last step. The price grows tenfold a step, from 1.5e3 at step 0
            // to 1.5e23 at step 20.
            var steps = new BuildingUpgrade[21];
            for (var s = 0; s < steps.Length; s++)
            {
                steps[s] = new BuildingUpgrade { Price = new BigDouble(1.5, 3 + s), PercentageUpgrade = 0.25, MinimumQuantity = s * 10 };
            }

            // The exponent follows the building's index, so base yields go from 1.1e0 to 1.1e39
            // and totals over the farm mix amounts of very different sizes.
            var definition = new BuildingSO { RendementValue = new BigDouble(1.1, b), BasePrice = new BigDouble(1.5, b), PourcentageValue = 0.12f, Upgrades = steps };
            build.Add(new Building(definition, 120 + b, null) { CurrentLvlUpgrade = 20 });
        }

        var bonuses = new BonusActifsSO("lesBonusActifs");
        // Two of the kinds are repeated, so the loop meets several running bonuses of the same
        // type as well as a single one.
        BonusType[] kinds = [BonusType.Bonus_multiplicateurs, BonusType.Bonus_multiplicateurs, BonusType.Bonus_multiplicateurs_Empire, BonusType.Auto_Click, BonusType.Bonus_multiplicateurs_Empire];
        for (var i = 0; i < kinds.Length; i++)
        {
            bonuses.BonusActifs.Add(new BonusActif(new BonusSO { Name = "bonus" + i, Type = kinds[i], BonusValue = 2, Duration = 3600 }));
        }

        var manager = new RendementManager
        {
            farm = new FarmFigures(new BigDoubleSO("rendement"), new BigDoubleSO("totalCrypto"), new BigDoubleSO("cryptoValue", 6), new BigDoubleSO("buildFarmValue")),
            cryptoValue = new BigDoubleSO("cryptoValue", 6),
            money = new Purse(new BigDoubleSO("moneyPlayer")),
            build = build,
            legendaryBuild = new ListBuildingValue("ListLegendaryBuilding"),
            lesbonus = bonuses,
            BonusAdsActived = new BoolValueSO("BonusAdsActived", true),
            ListBonusRendement = new ListBigDoubleSO("ListBonusRendement", [new("a", 0.2), new("b", 0.5), new("c", 1)]),
            cumuleMoney = new Tally(new BigDoubleSO("cumuleMoney")),
            GPSID = new GooglePlayService { signInState = new PlaySignIn(new BoolValueSO("signIn")), service = new NoPlayService() },
            bonusPrestige = new BigDoubleSO("pourcentPrestigeBonus", 0.3),
            multiplicateur = new FloatValueSO("multiplicateur", 1.5f),
            IdleMode = new BoolValueSO("IdleMode", true),
            IdleModeBonus = new BigDoubleSO("IdleModeBonus", 0.5),
            RAZRendement = new BigDoubleSO("RAZRendement", 0.1),
            NbrRAZ = new IntValueSO("nbrRAZ", 3),
        };

        host = new HeadlessHost();
        // The manager is attached only once its fields are assigned, so code that runs on
        // attachment or in the first frame finds them set.
        host.LoadScene("Production", scene => scene.CreateObject("Production").AddComponent(manager));
        // Start-up work falls in these ten frames and stays out of the measurement.
        host.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int ProductionFrame() => host.RunFrames(1);

    private sealed class NoPlayService : IPlayGamesService
    {
        public bool IsAuthenticated => false;

        public string PlayerName => string.Empty;

        /// <summary>
        /// The empty accessors drop the handler, so subscribing stores nothing and the event is
        /// never raised.
        /// </summary>
        public event Action<string>? LeaderboardShown
        {
            add { }
            remove { }
        }

        public event Action? AchievementsShown
        {
            add { }
            remove { }
        }

        public void Initialize(PlayGamesClientConfiguration configuration)
        {
        }

        public void Activate()
        {
        }

        /// <summary>
        /// Calls back before returning, with a refusal, which agrees with IsAuthenticated staying
        /// false.
        /// </summary>
        public void Authenticate(Action<bool, string> onResult) => onResult(false, string.Empty);

        public void SignOut()
        {
        }

        /// <summary>
        /// Unlike Authenticate, this and the two achievement methods never invoke onResult, so
        /// nothing may wait for their answer.
        /// </summary>
        public void ReportScore(long score, string leaderboardId, Action<bool> onResult)
        {
        }

        public void UnlockAchievement(string achievementId, Action<bool> onResult)
        {
        }

        public void IncrementAchievement(string achievementId, int steps, Action<bool> onResult)
        {
        }

        public void ShowLeaderboardUI(string leaderboardId)
        {
        }

        public void ShowAchievementsUI()
        {
        }
    }
}
