using System.Collections;
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Ui.Icons;

namespace Halvex;

/// <summary>
/// The opaque cover over the screen while a game loads or resets: a black panel with an hourglass. A reset fades
/// it in and out in about half a second; a load takes two frames and then takes it away at once.
/// While it is up it catches the pointer and frames run uncapped, so the work under it ends quickly; once faded
/// out it is hidden.
/// </summary>
public sealed class GameTransition : Component
{
    /// <summary>Alpha change per second of a fade.</summary>
    private const float FadeSpeed = 2f;

    public required Image panel { get; init; }
    public required Image hourglass { get; init; }

    /// <summary>True while a fade runs.</summary>
    public bool Inprogresse { get; private set; }

    /// <summary>True while the cover is shown, faded or not.</summary>
    public bool IsShown => Owner.ActiveSelf;

    /// <summary>The cover over everything already in <paramref name="canvas"/>, opaque: a game starts under it.</summary>
    public static GameTransition Attach(SceneObject canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var panel = UiFactory.Image(canvas, "Transition", Color.Black);
        panel.Transform.Fill();
        var hourglass = UiFactory.Image(panel.Owner, "Hourglass", Color.White, IconNames.Clock);
        hourglass.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96));
        hourglass.PreserveAspect = true;
        return panel.Owner.AddComponent(new GameTransition { panel = panel, hourglass = hourglass });
    }

    /// <summary>True fades the cover out (opaque to clear), false fades it in.</summary>
    public void StartTransition(bool ouverture)
    {
        Owner.SetActive(true);
        StartRoutine(ouverture ? Fondu(1f, 0f) : Fondu(0f, 1f));
    }

    /// <summary>Takes the cover away at once, without a fade.</summary>
    public void Hide()
    {
        Inprogresse = false;
        Owner.SetActive(false);
    }

    /// <summary>The fade from alpha <paramref name="debut"/> to <paramref name="fin"/>, one step per frame.</summary>
    public IEnumerator Fondu(float debut, float fin)
    {
        Inprogresse = true;
        var a = debut;
        SetAlpha(a);
        var falling = a > fin;
        while (falling ? a >= fin : a <= fin)
        {
            var step = FadeSpeed * Context.Time.UnscaledDeltaTime;
            a = Math.Clamp(falling ? a - step : a + step, 0f, 1f);
            SetAlpha(a);
            if (a == fin)
            {
                break;
            }

            yield return null;
        }

        Inprogresse = false;
        if (fin <= 0f)
        {
            Owner.SetActive(false);
        }
    }

    protected override void OnEnable() => Context.Platform.SetUncappedFrames(true);

    protected override void OnDisable() => Context.Platform.SetUncappedFrames(false);

    private void SetAlpha(float a)
    {
        panel.Color = Color.Black.WithAlpha(a);
        hourglass.Color = Color.White.WithAlpha(a);
    }
}
