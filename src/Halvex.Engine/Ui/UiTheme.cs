using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui;

/// <summary>The default look: a dark server-room palette, an 8-unit grid and three type sizes.</summary>
public static class UiTheme
{
    public static readonly Color Background = Color.Hex("#0F141C");
    public static readonly Color Panel = Color.Hex("#18202C");
    public static readonly Color Border = Color.Hex("#263142");
    public static readonly Color Text = Color.Hex("#E6EDF3");
    public static readonly Color MutedText = Color.Hex("#8B98A9");
    /// <summary>The bright accent: what is gained, what can be done.</summary>
    public static readonly Color Accent = Color.Hex("#39FF88");
    /// <summary>A rare, precious thing: what is worth more than the accent.</summary>
    public static readonly Color Special = Color.Hex("#B07CFF");

    /// <summary>Something rising towards a limit: a warning before <see cref="Danger"/>.</summary>
    public static readonly Color Warning = Color.Hex("#FFB020");
    public static readonly Color Danger = Color.Hex("#FF4D4D");
    public static readonly Color Info = Color.Hex("#4DA3FF");

    /// <summary>A raised surface inside a panel (buttons, fields, rows).</summary>
    public static readonly Color Surface = Color.Hex("#202A38");

    /// <summary>The dimming colour of a modal backdrop.</summary>
    public static readonly Color Backdrop = new(0, 0, 0, 0.6f);

    /// <summary>The layout grid step in UI units; margins and sizes are multiples of it.</summary>
    public const float Grid = 8f;

    /// <summary>Type sizes in UI units: captions, body text, titles.</summary>
    public const float TextSmall = 14f;
    public const float TextBody = 18f;
    public const float TextTitle = 26f;

    /// <summary>Corner radius of panels and buttons.</summary>
    public const float Corner = 6f;

    /// <summary>Height of a standard button or field.</summary>
    public const float ControlHeight = 40f;

    /// <summary>Colours of a plain button: a neutral surface that lightens under the pointer.</summary>
    public static readonly ButtonColors ButtonColors = new()
    {
        Normal = Surface,
        Highlighted = Color.Hex("#2A3748"),
        Pressed = Color.Hex("#141B25"),
        Selected = Color.Hex("#2A3748"),
        Disabled = Color.Hex("#202A38").WithAlpha(0.5f),
        ColorMultiplier = 1f,
        FadeDuration = 0.1f,
    };

    /// <summary>Colours of a button that destroys something (delete the game): a warning red.</summary>
    public static readonly ButtonColors DangerButtonColors = ButtonColors with
    {
        Normal = Color.Hex("#8A2B2B"),
        Highlighted = Color.Hex("#A83636"),
        Selected = Color.Hex("#A83636"),
        Pressed = Color.Hex("#6A2020"),
    };

    /// <summary>Colours of a call-to-action button (buy, claim): the accent green.</summary>
    public static readonly ButtonColors AccentButtonColors = new()
    {
        Normal = Color.Hex("#1F8F55"),
        Highlighted = Color.Hex("#27B06A"),
        Pressed = Color.Hex("#176B40"),
        Selected = Color.Hex("#27B06A"),
        Disabled = Color.Hex("#2A3A33").WithAlpha(0.6f),
        ColorMultiplier = 1f,
        FadeDuration = 0.1f,
    };
}
