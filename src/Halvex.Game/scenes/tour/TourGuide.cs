using System.Collections;
using Halvex.Engine.Scenes;

namespace Halvex.Scenes.Tour;

/// <summary>
/// Walks the game screen through every stop of <see cref="ScreenTour"/> once the game has loaded: closes what is
/// open, shows the stop, lets its animations end, then hands the stop's name to <see cref="capture"/> during the
/// frame to keep (a window writes that frame to a picture, a test checks its drawing). Ends with <see cref="finished"/>.
/// </summary>
public sealed class TourGuide : Component
{
    /// <summary>Frames a stop is given to open and settle: popups grow and fade in within half a second.</summary>
    public const int SettleFrames = 45;

    /// <summary>Frames the screen is given to close what the last stop opened.</summary>
    private const int CloseFrames = 120;

    public required Action<string> capture { get; init; }
    public required Action finished { get; init; }

    protected override void Start() => StartRoutine(Walk());

    private IEnumerator Walk()
    {
        var game = Owner.Scene!.Root.GetComponentInChildren<Lifecycle.Game>(includeInactive: true)
            ?? throw new InvalidOperationException("the tour needs the game screen");
        while (game.ChargementEnCours || game.gameTransition?.IsShown == true)
        {
            yield return null;
        }

        var scene = Owner.Scene!;
        foreach (var stop in ScreenTour.Stops(scene))
        {
            ScreenTour.CloseAll(scene);
            for (var i = 0; i < CloseFrames && !ScreenTour.IsClear(scene); i++)
            {
                yield return null;
            }

            stop.Show(scene);
            for (var i = 0; i < SettleFrames; i++)
            {
                yield return null;
            }

            capture(stop.Name);
            yield return null;
        }

        finished();
    }
}
