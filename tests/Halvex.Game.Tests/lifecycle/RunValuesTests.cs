/*
 * Checks that RunValues writes the same starting state for a new game and for a reset. Run gathers
 * ten state values into one tuple, which is compared first with the authored parameters and then,
 * after the state has been changed, with what StartRun leaves. The content is loaded once per test
 * instance and its state is shared by both calls, so StartGame must come before StartRun.
 */
using Halvex.Game.Tests.content;
using Halvex.Lifecycle;

namespace Halvex.Game.Tests.lifecycle;

/// <summary>A run's starting values, written in one place for a new game and for a reset.</summary>
public sealed class RunValuesTests
{
    private readonly Content.GameContent content = AuthoredContent.Load();

    private Core.State.GameStates States => content.GameStates;

    /// <summary>The values a run starts from, read back from the state objects.</summary>
    private (BigDouble Money, BigDouble Yield, BigDouble Click, BigDouble Base, BigDouble Bonus, BigDouble Multi, int Upgrades, BigDouble Crypto, BigDouble Farm, BigDouble Total) Run() =>
        (States.Money.Value, States.rendement.Value, States.rendementclick.Value, States.rendementClicBaseBonus.Value, States.rendementClickBonus.Value,
         States.rendementClicMultiBonus.Value, States.nbrUpgradeBuy.Value, States.cryptoValue.Value, States.buildFarmValue.Value, States.totalCrypto.Value);

    [Fact]
    public void A_reset_starts_the_run_as_a_new_game_does_at_the_new_levels_crypto_value_and_keeps_what_spans_runs()
    {
        var param = content.Parametres;
        RunValues.StartGame(param, content.Prestiges, States);
        var newGame = Run();
        Assert.Equal(
            (new BigDouble(param.MoneyPlayer), new BigDouble(param.Rendement), new BigDouble(param.Rendementclick), new BigDouble(param.RendementClicBaseBonus),
             new BigDouble(param.RendementClickBonus), new BigDouble(param.RendementClicMultiBonus), param.NbrUpgradeBuy,
             new BigDouble(content.Prestiges.LesPrestiges[param.PrestigeID].CryptoValue), new BigDouble(param.BuildFarmValue), new BigDouble(param.TotalCrypto)),
            newGame);
        // One flag per prestige level, with the first alone reached: ten levels would give one
        // true and nine false.
        Assert.Equal([true, .. Enumerable.Repeat(false, content.Prestiges.LesPrestiges.Length - 1)], States.Prestige.Reached);

        // A played run, with the currencies a reset keeps.
        States.Money.Set(5000);
        States.Farm.Publish(40);
        States.UpgradesBought.Set(12);
        States.Farm.Restore(900, States.cryptoValue.Value);
        States.Premium.Set(77);
        States.Raz.Restore(3, BigDouble.Zero);

        RunValues.StartRun(param, new BigDouble(2.5), States);

        // Nine of the ten values must match the new game; the crypto value must be the 2.5 passed
        // in.
        Assert.Equal(newGame with { Crypto = new BigDouble(2.5) }, Run());
        // The premium currency and the reset count set above must come through StartRun unchanged.
        Assert.Equal((new BigDouble(77), 3), (States.Premium.Value, States.nbrRAZ.Value));
    }
}
