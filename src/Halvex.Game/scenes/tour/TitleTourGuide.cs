using System.Collections;
using Halvex.Engine.Scenes;
using Halvex.Ui.Title;

namespace Halvex.Scenes.Tour;

/// <summary>
/// Walks the title screen: the intro skipped to the nickname field, then Play, with the terminal connecting to the
/// farm. Each screen's name goes to <see cref="capture"/> during the frame to keep; <see cref="finished"/> runs once
/// the terminal is shown, and the title then goes on into the game as it does for a player.
/// </summary>
public sealed class TitleTourGuide : Component
{
    /// <summary>Frames the terminal is given to type its first lines.</summary>
    private const int TerminalFrames = 180;

    public required Action<string> capture { get; init; }
    public required Action finished { get; init; }

    protected override void Start() => StartRoutine(Walk());

    private IEnumerator Walk()
    {
        var root = Owner.Scene!.Root;
        root.GetComponentInChildren<LogoMenuTransition>(includeInactive: true)!.Skip();
        for (var i = 0; i < TourGuide.SettleFrames; i++)
        {
            yield return null;
        }

        capture("title");
        yield return null;
        root.GetComponentInChildren<MenuGame>(includeInactive: true)!.PlayGame();
        for (var i = 0; i < TerminalFrames; i++)
        {
            yield return null;
        }

        capture("title-terminal");
        yield return null;
        finished();
    }
}
