/*
 * Builds the sponsor break once, hidden, and returns the SponsorBreak component that runs it. The
 * object tree has three levels: a root that stays active and carries the component, a backdrop
 * that is switched on and off, and a card with the content. Fixed texts go through the Text
 * helper, which binds them to localization keys, while the countdown and progress bar are handed
 * to the component.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Ui;
using Halvex.Ui.Icons;

namespace Halvex.Scenes.Rewards;

/// <summary>
/// Builds the desktop's sponsor break: a full-window overlay that hides the game and catches every click, with the
/// sponsor's message, a big countdown, a progress bar and a Skip button.
/// </summary>
public static class SponsorBreakOverlay
{
    public const string ObjectName = "SponsorBreak";

    public static SponsorBreak Attach(SceneObject canvas, LocalizationSystem texts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var root = UiFactory.Container(canvas, ObjectName);
        root.Fill();
        var backdrop = UiFactory.Backdrop(root.Owner, "Overlay");
        backdrop.Color = UiTheme.Background.WithAlpha(0.97f);
        backdrop.Transform.Fill();
        var card = UiFactory.Panel(backdrop.Owner, "Card");
        card.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 420), new Vector2(0.5f, 0.5f));
        card.BorderColor = GameColors.Premium;
        card.CornerRadius = 12;

        Text(card.Owner, "Kicker", "SPONSOR_BREAK_TITLE", texts, 20, GameColors.Premium, 24, 28);
        UiFactory.Image(card.Owner, "Logo", Color.White, IconNames.Premium).Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 64), new Vector2(72, 72), new Vector2(0.5f, 0));
        Text(card.Owner, "Sponsor", "SPONSOR_BREAK_SPONSOR", texts, UiTheme.TextTitle, UiTheme.Text, 146, 34).Bold = true;
        var line = Text(card.Owner, "Line", "SPONSOR_BREAK_LINE", texts, UiTheme.TextBody, UiTheme.MutedText, 184, 52);
        line.Wrap = true;

        var countdown = UiFactory.Label(card.Owner, "Countdown", string.Empty, 56, GameColors.Money, TextAlign.Center);
        countdown.Bold = true;
        countdown.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 244), new Vector2(160, 64), new Vector2(0.5f, 0));
        var progress = UiFactory.ProgressBar(card.Owner, "Progress");
        progress.FillColor = GameColors.Money;
        progress.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 318), new Vector2(520, 10), new Vector2(0.5f, 0));
        Text(card.Owner, "Note", "SPONSOR_BREAK_NOTE", texts, UiTheme.TextSmall, UiTheme.MutedText, 336, 22);
        var skip = UiFactory.Button(card.Owner, "Skip", string.Empty).Localize(texts, "SPONSOR_BREAK_SKIP");
        // Anchored to the bottom edge, unlike the rows above; it clears the note, which ends at
        // 358, while ControlHeight is at most 420 - 16 - 358 = 46.
        skip.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(180, UiTheme.ControlHeight), new Vector2(0.5f, 1));

        // The backdrop is hidden rather than the root, so the component added to the root next is
        // not on a deactivated object.
        backdrop.Owner.SetActive(false);
        return root.Owner.AddComponent(new SponsorBreak
        {
            overlay = backdrop.Owner,
            countdown = countdown,
            progress = progress,
            skipButton = skip,
            localizationSystem = texts,
        });
    }

    /// <summary>
    /// Anchor and pivot are both top centre, so y is the distance from the card's top to the text's
    /// top. The width of 580 leaves 30 on either side of the 640 card, and longer translations
    /// shrink to fit. The label is returned so that callers can set Bold or Wrap.
    /// </summary>
    private static Label Text(SceneObject parent, string name, [LocalizationKey] string key, LocalizationSystem texts, float size, Color color, float y, float height)
    {
        var label = UiFactory.Label(parent, name, string.Empty, size, color, TextAlign.Center);
        label.Overflow = TextOverflow.Shrink;
        label.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(580, height), new Vector2(0.5f, 0));
        return label.Localize(texts, key);
    }
}
