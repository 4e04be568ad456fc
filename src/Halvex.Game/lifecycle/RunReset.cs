using System.Collections;
using Halvex.Content;
using Halvex.Core.State;
using Halvex.Engine;
using Halvex.SO;

namespace Halvex.Lifecycle;

/// <summary>The reset of a run, by a prestige move or a RAZ: the reset elements, then the run's starting values.</summary>
internal sealed class RunReset(Game game, EngineContext context, GameContent content)
{
    /// <summary>Real seconds the cover stays opaque during a reset, so the player sees the run start again.</summary>
    private const float CoverSeconds = 1f;

    private readonly GameStates states = content.GameStates;

    /// <summary>
    /// Under the cover: the run's lists and values go back to a new game's, at the new level's crypto value.
    /// What the player keeps across runs (currencies, prestige money, flags, special upgrades, bonuses) is not touched.
    /// </summary>
    public IEnumerator Run(PrestigeSO prestige, int level)
    {
        states.Prestige.MoveTo(level);
        game.gameTransition?.StartTransition(false);
        while (game.gameTransition is { Inprogresse: true })
        {
            yield return null;
        }

        states.ListBuilding.Empty();
        states.ListUpgrade.Empty();
        foreach (var element in game.resetableElement)
        {
            element.Raz();
        }

        game.GiveStarterBuilding();

        RunValues.StartRun(content.Parametres, prestige.CryptoValue, states);

        // The crypto value's bonuses are heard again, so the value above gets them back.
        states.Bonuses.Reannounce();
        foreach (var upgrade in states.ListUpgrade_spe.Value)
        {
            upgrade.CallEvent();
        }

        var elapsed = 0f;
        while (elapsed < CoverSeconds)
        {
            elapsed += context.Time.UnscaledDeltaTime;
            yield return null;
        }

        game.gameTransition?.StartTransition(true);
        states.Money.Set(BigDouble.Zero);
        game.EndRaz();
    }
}
