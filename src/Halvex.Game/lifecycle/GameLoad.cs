using System.Collections;
using Halvex.Content;
using Halvex.Engine;
using Halvex.Engine.Timing;

namespace Halvex.Lifecycle;

/// <summary>
/// The load routine: the saved game is restored, or a new one made when there is none, in the first frames of the
/// screen. What the load made (a running bonus's item) has one frame to start, then the cover goes without a fade
/// (it only stood for two frames) and the third frame draws the game screen.
/// </summary>
internal sealed class GameLoad(Game game, EngineContext context, GameContent content, OfflinePay offline)
{
    /// <summary>Loads <paramref name="document"/> (null: a new game), then calls <paramref name="loaded"/>.</summary>
    public IEnumerator Run(Save? document, Action loaded)
    {
        yield return document is null
            ? new NewGameStart(game, context, content).Run()
            : new SavedGameLoad(game, context, content, offline).Run(document);
        yield return null;
        game.gameTransition?.Hide();
        loaded();
    }

    /// <summary>Logs how long after the process started the game screen was first drawn, the cover gone.</summary>
    public IEnumerator ReportShown()
    {
        // The next frame begins once this one is drawn and presented.
        do
        {
            yield return null;
        }
        while (game.gameTransition is { IsShown: true });

        context.Log.Info($"Game screen shown {ProcessAge.Now().TotalMilliseconds:F0} ms after the process started.");
    }
}
