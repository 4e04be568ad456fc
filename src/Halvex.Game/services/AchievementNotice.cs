using System.Numerics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Ui;

namespace Halvex;

/// <summary>
/// The notice of an unlocked achievement: a banner with its name over the top of the terminal's log, shown for a
/// few seconds; achievements unlocked together follow one another. The log only tells, so the banner hides no
/// control of any screen and the panels beside it stay usable.
/// </summary>
public sealed class AchievementNotice : Component
{
    public const float Seconds = 4f;
    private const float Height = 60f;

    // Where the terminal's log begins under its title.
    private const float LogTop = 30f;

    public required LocalPlayGamesService service { get; init; }
    public required LocalizationSystem texts { get; init; }

    private readonly Queue<AchievementRecord> waiting = new();
    private SceneObject banner = null!;
    private Label name = null!;
    private float shownFor;

    /// <summary>The achievement on show, if any.</summary>
    public AchievementRecord? Shown { get; private set; }

    /// <summary>The name written on the banner.</summary>
    public string ShownText => name.Text;

    /// <summary>Puts the notice over the terminal's log, inside <paramref name="terminal"/> (its area) and drawn after it.</summary>
    public static AchievementNotice Attach(SceneObject terminal, LocalPlayGamesService service, LocalizationSystem texts)
    {
        ArgumentNullException.ThrowIfNull(terminal);
        var holder = terminal.AddChild("AchievementNotice");
        holder.AddComponent(new RectTransform()).Fill();
        return holder.AddComponent(new AchievementNotice { service = service, texts = texts });
    }

    protected override void Awake()
    {
        var panel = UiFactory.Panel(Owner, "Banner", UiTheme.Panel);

        // Under the terminal's title, as wide as its log.
        panel.RaycastTarget = false;
        panel.Transform.TopStrip(Height, LogTop, UiTheme.Grid, UiTheme.Grid);
        var heading = UiFactory.Label(panel.Owner, "Heading", string.Empty, UiTheme.TextSmall, GameColors.Money, TextAlign.Center);
        heading.Transform.Fill(12, 6, 12, 34);
        heading.Owner.AddComponent(new LocalizationText(texts, "ACHIEVEMENT_UNLOCKED"));
        name = UiFactory.Label(panel.Owner, "Name", string.Empty, UiTheme.TextBody, UiTheme.Text, TextAlign.Center);
        name.Bold = true;
        name.Overflow = TextOverflow.Shrink;
        name.Transform.Fill(12, 28, 12, 8);
        banner = panel.Owner;
        banner.SetActive(false);
        service.AchievementUnlocked += waiting.Enqueue;
    }

    protected override void OnDestroy() => service.AchievementUnlocked -= waiting.Enqueue;

    /// <summary>Shows the notice of <paramref name="achievement"/> as if it had just been unlocked (for the tour of screens).</summary>
    public void Preview(AchievementRecord achievement) => waiting.Enqueue(achievement);

    /// <summary>Takes the notice away at once, with any waiting after it.</summary>
    public void Dismiss()
    {
        waiting.Clear();
        Shown = null;
        banner.SetActive(false);
    }

    protected override void Update()
    {
        if (Shown is not null)
        {
            shownFor += Context.Time.UnscaledDeltaTime;
            if (shownFor < Seconds)
            {
                return;
            }

            Shown = null;
            banner.SetActive(false);
        }

        if (waiting.TryDequeue(out var next))
        {
            Shown = next;
            shownFor = 0;
            name.Text = texts.GetValue(next.Definition.Title);
            banner.SetActive(true);
        }
    }
}
