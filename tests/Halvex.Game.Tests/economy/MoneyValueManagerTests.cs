/*
 * Checks how the crypto value and the offline capacity are recomputed when the state objects they
 * depend on change. The constructor wires one manager to those objects, adds it to a headless
 * scene and runs a frame; a test then sets a prestige or bonus and reads the result at once, with
 * no further frame. The upgrade bonuses share bonusA with the manager, so clearing or reannouncing
 * them reaches the crypto value through the same change events.
 */
using Halvex.Economy;
using Halvex.Engine.Hosting;
using Halvex.SO;

namespace Halvex.Game.Tests.economy;

public sealed class MoneyValueManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly BigDoubleSO cryptoValue = new("cryptoValue", 1);
    private readonly BigDoubleSO bonusA = new("CryptoValueBonus");
    private readonly BigDoubleSO bonusB = new("CryptoValueBonusQuest");
    private readonly DoubleValue offlineTotal = new("tempsHorsLigneTotal");
    private readonly BigDoubleSO offlineBonus = new("tempsHorsLigneBonus");
    private readonly IntValueSO currentPrestige = new("currentPrestige");
    private readonly BigDoubleSO offlineUpgradeBonus = new("bonusHorsLigne", 120);
    private readonly UpgradeBonuses bonuses;

    private readonly MoneyValueManager manager;

    /// <summary>
    /// Three prestige levels are listed, worth 1, 2.5 and 6, and the level is used as a zero-based
    /// index. The battery gives 3600 seconds.
    /// </summary>
    public MoneyValueManagerTests()
    {
        manager = new MoneyValueManager
        {
            param = new ParametreGame { NbrSecondesOffline = 3600 },
            farm = new FarmFigures(new BigDoubleSO("rendement"), new BigDoubleSO("totalCrypto"), cryptoValue, new BigDoubleSO("buildFarmValue")),
            cryptoValueBonus = new ListBigDoubleSO("ListCryptoValueBonus", [bonusA, bonusB]),
            offlineCapacity = new Offline.OfflineCapacity(offlineTotal),
            tempsHorsLigneBonus = offlineBonus,
            prestigeListSO = new PrestigeListSO { LesPrestiges = [new() { CryptoValue = 1 }, new() { CryptoValue = 2.5 }, new() { CryptoValue = 6 }] },
            currentPrestige = currentPrestige,
        };
        host.LoadScene("money", scene => scene.CreateObject("MoneyValue").AddComponent(manager));
        host.RunFrames(1);
        // The upgrade bonuses hold the same bonusA that is in the manager's list, but
        // offlineUpgradeBonus is not one of the manager's inputs.
        bonuses = new UpgradeBonuses(bonusA, offlineUpgradeBonus);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Nothing_is_computed_at_start()
    {
        // Both values still hold what they were created with, although a capacity of 3600 seconds
        // is already configured. Computation waits for a change.
        Assert.Equal(1, (double)cryptoValue.Value);
        Assert.Equal(0, offlineTotal.Value);
    }

    [Fact]
    public void Crypto_value_follows_the_prestige_level_and_multiplies_its_bonuses()
    {
        currentPrestige.Value = 2;
        Assert.Equal(6, (double)cryptoValue.Value, 9);

        bonusA.Value = 0.5;
        bonusB.Value = 1;

        // (1 + 0.5) × (1 + 1), a product and not 1 + 0.5 + 1.
        Assert.Equal(18, (double)cryptoValue.Value, 9);
    }

    [Fact]
    public void Offline_capacity_is_the_battery_seconds_plus_the_bonus()
    {
        var raised = new List<double>();
        offlineTotal.onValueChange += raised.Add;

        offlineBonus.Value = 900;

        // The battery's 3600 seconds plus 900 make 4500, announced exactly once.
        Assert.Equal([4500.0], raised);
    }

    [Fact]
    public void A_prestige_outside_the_list_keeps_the_crypto_value()
    {
        currentPrestige.Value = 1;
        // Level 1 first sets the value to 2.5. Level 7 is past the three listed, so that 2.5 stays
        // and an error naming the prestige is logged instead of an exception being thrown.
        currentPrestige.Value = 7;

        Assert.Equal(2.5, (double)cryptoValue.Value, 9);
        Assert.Contains(host.Log.MessagesOf(Halvex.Engine.Services.LogLevel.Error), m => m.Contains("Prestige 7", StringComparison.Ordinal));
    }

    [Fact]
    public void A_destroyed_manager_stops_listening()
    {
        manager.Owner.Destroy();

        // Level 2 would give 6 if the manager were still subscribed.
        currentPrestige.Value = 2;

        Assert.Equal(1, (double)cryptoValue.Value);
    }

    [Fact]
    public void A_reannounced_bonus_is_given_back_to_a_reset_crypto_value_unchanged()
    {
        currentPrestige.Value = 1;
        bonusA.Value = 0.5;
        Assert.Equal(3.75, (double)cryptoValue.Value, 9);

        // A run's reset puts the level's bare value back, as its start does.
        cryptoValue.Value = 2.5;
        // Reannouncing raises the change again without altering the bonus, so the manager computes
        // 2.5 × (1 + 0.5) = 3.75 from the level and does not compound an earlier result.
        bonuses.Reannounce();

        Assert.Equal(3.75, (double)cryptoValue.Value, 9);
        Assert.Equal(0.5, (double)bonusA.Value, 9);
    }

    [Fact]
    public void Clearing_the_bonuses_zeroes_both_and_the_crypto_value_hears_it()
    {
        currentPrestige.Value = 1;
        bonusA.Value = 0.5;
        var offlineHeard = new List<double>();
        offlineUpgradeBonus.onValueChange += value => offlineHeard.Add((double)value);

        bonuses.ClearBonuses();

        Assert.Equal(0, (double)bonusA.Value);
        Assert.Equal(0, (double)offlineUpgradeBonus.Value);
        Assert.Equal([0.0], offlineHeard);
        // With bonusA back at 0 its factor is 1, which leaves the bare 2.5 of level 1.
        Assert.Equal(2.5, (double)cryptoValue.Value, 9);
    }
}
