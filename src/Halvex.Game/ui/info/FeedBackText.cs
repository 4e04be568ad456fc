using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui.RichText;

namespace Halvex.Ui.Info;

/// <summary>
/// A label's nudge when its amount changes (the header's premium balance): it flashes white and eases back to
/// its own colour over <see cref="Seconds"/> of real time.
/// </summary>
public sealed class FeedBackText : Component
{
    /// <summary>The name of the animation, as the header asks for it.</summary>
    public const string AnimationName = "FeedBackText";

    public const float Seconds = 0.6f;

    public required RichTextLabel text { get; init; }

    private Color rest;
    private float left;

    public bool IsPlaying => left > 0;

    /// <summary>Plays the flash from its start; a flash under way starts again from the bright end.</summary>
    public void Anim()
    {
        if (!IsPlaying)
        {
            rest = text.Color;
        }

        left = Seconds;
        text.Color = Color.White;
    }

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        left = MathF.Max(0, left - Context.Time.UnscaledDeltaTime);
        text.Color = rest.Lerp(Color.White, left / Seconds);
    }
}
