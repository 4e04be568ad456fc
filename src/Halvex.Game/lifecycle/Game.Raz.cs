using System.Collections;
using Halvex.SO;

namespace Halvex.Lifecycle;

public sealed partial class Game
{
    /// <summary>Real seconds the cover stays opaque during a reset, so the player sees the run start again.</summary>
    private const float RazCoverSeconds = 1f;

    /// <summary>Reset by a prestige move or a RAZ, in this order.</summary>
    public List<IRaz> resetableElement = [];

    private bool raz_workInProgress;

    /// <summary>True from the start of a reset to its end; saves are refused meanwhile, so no half-reset run is written.</summary>
    public bool Raz_workInProgress => raz_workInProgress;

    /// <summary>Starts the reset of the run at <paramref name="currentPrestigeID"/>, whose definition is <paramref name="prestige"/>.</summary>
    public void Raz(PrestigeSO prestige, int currentPrestigeID)
    {
        ArgumentNullException.ThrowIfNull(prestige);
        if (raz_workInProgress)
        {
            Context.Log.Warning("Un reset est déjà en cours ; prestige " + currentPrestigeID + " ignoré");
            return;
        }

        Context.Log.Info("Prestige " + currentPrestigeID);
        raz_workInProgress = true;
        StartRoutine(RazRoutine(prestige, currentPrestigeID));
    }

    /// <summary>
    /// Under the cover: the run's lists and values go back to a new game's, at the new level's crypto value.
    /// What the player keeps across runs (currencies, prestige money, flags, special upgrades, bonuses) is not touched.
    /// </summary>
    private IEnumerator RazRoutine(PrestigeSO prestige, int level)
    {
        States.currentPrestige.Value = level;
        gameTransition?.StartTransition(false);
        while (gameTransition is { Inprogresse: true })
        {
            yield return null;
        }

        States.ListBuilding.Value = [];
        States.ListUpgrade.Value = [];
        foreach (var element in resetableElement)
        {
            element.Raz();
        }

        GiveStarterBuilding();

        States.Money.Set(ParametreGame.MoneyPlayer);
        States.rendement.Value = ParametreGame.Rendement;
        States.rendementclick.Value = ParametreGame.Rendementclick;
        States.rendementClicBaseBonus.Value = ParametreGame.RendementClicBaseBonus;
        States.rendementClickBonus.Value = ParametreGame.RendementClickBonus;
        States.rendementClicMultiBonus.Value = ParametreGame.RendementClicMultiBonus;
        States.nbrUpgradeBuy.Value = ParametreGame.NbrUpgradeBuy;
        States.cryptoValue.Value = prestige.CryptoValue;

        // The crypto value's bonuses are heard again, so the value above gets them back.
        States.CryptoValueBonus.Value = States.CryptoValueBonus.Value;
        States.buildFarmValue.Value = ParametreGame.BuildFarmValue;
        States.totalCrypto.Value = ParametreGame.TotalCrypto;
        foreach (var upgrade in States.ListUpgrade_spe.Value)
        {
            upgrade.CallEvent();
        }

        var elapsed = 0f;
        while (elapsed < RazCoverSeconds)
        {
            elapsed += Context.Time.UnscaledDeltaTime;
            yield return null;
        }

        gameTransition?.StartTransition(true);
        States.Money.Set(BigDouble.Zero);
        raz_workInProgress = false;
    }
}
