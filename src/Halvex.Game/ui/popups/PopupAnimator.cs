using System.Collections;
using Halvex.Engine.Routines;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex;

/// <summary>
/// Plays a popup window's animations by name on the scale of its object: opening grows it from nothing
/// with a small overshoot, closing shrinks it away. Runs on real time so a slowed game still answers.
/// </summary>
public sealed class PopupAnimator : Component
{
    public const string PopupAnim = "PopupAnim";
    public const string PopupAnimClose = "PopupAnimClose";
    public const string PopupAnimCloseNo = "PopupAnimCloseNo";

    public const float OpenSeconds = 0.2f;
    public const float CloseSeconds = 0.15f;

    private Routine? playing;

    /// <summary>The animation running now, or null.</summary>
    public string? Playing { get; private set; }

    /// <summary>Raised with the animation's name when it reaches its end (not when it is replaced or stopped).</summary>
    public event Action<string>? AnimationEnded;

    /// <summary>Starts an animation, replacing the one running.</summary>
    public void Play(string name)
    {
        var (from, to, seconds, ease) = name switch
        {
            PopupAnim => (0f, 1f, OpenSeconds, (Func<float, float>)EaseOutBack),
            PopupAnimClose or PopupAnimCloseNo => (1f, 0f, CloseSeconds, EaseIn),
            _ => throw new ArgumentException($"No popup animation is named '{name}'.", nameof(name)),
        };
        StopRoutine(playing);
        Playing = name;
        playing = StartRoutine(Run(name, from, to, seconds, ease));
    }

    protected override void OnDisable() => Playing = null;

    private IEnumerator Run(string name, float from, float to, float seconds, Func<float, float> ease)
    {
        var transform = Owner.GetComponent<RectTransform>();
        var elapsed = 0f;
        SetScale(transform, from);
        while (elapsed < seconds)
        {
            yield return null;
            elapsed += Context.Time.UnscaledDeltaTime;
            SetScale(transform, from + ((to - from) * ease(MathF.Min(1f, elapsed / seconds))));
        }

        Playing = null;
        AnimationEnded?.Invoke(name);
    }

    private static void SetScale(RectTransform? transform, float scale)
    {
        if (transform is not null)
        {
            transform.LocalScale = MathF.Max(0f, scale);
        }
    }

    private static float EaseOutBack(float t)
    {
        const float overshoot = 1.4f;
        var u = t - 1f;
        return 1f + (u * u * (((overshoot + 1f) * u) + overshoot));
    }

    private static float EaseIn(float t) => t * t;
}
