using System.Numerics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Ui;

namespace Halvex;

/// <summary>
/// The notice of an unlocked achievement: a banner under the header with its name, shown for a few seconds;
/// achievements unlocked together follow one another.
/// </summary>
public sealed class AchievementNotice : Component
{
    public const float Seconds = 4f;
    private const float Width = 420f;
    private const float Height = 64f;

    public required LocalPlayGamesService service;
    public required LocalizationSystem texts;

    private readonly Queue<AchievementRecord> waiting = new();
    private SceneObject banner = null!;
    private Label name = null!;
    private float shownFor;

    /// <summary>The achievement on show, if any.</summary>
    public AchievementRecord? Shown { get; private set; }

    /// <summary>The name written on the banner.</summary>
    public string ShownText => name.Text;

    /// <summary>Puts the notice over <paramref name="canvas"/>; add it after the screen so the banner is drawn above it.</summary>
    public static AchievementNotice Attach(SceneObject canvas, LocalPlayGamesService service, LocalizationSystem texts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var holder = canvas.AddChild("AchievementNotice");
        holder.AddComponent(new RectTransform()).Fill();
        return holder.AddComponent(new AchievementNotice { service = service, texts = texts });
    }

    protected override void Awake()
    {
        var panel = UiFactory.Panel(Owner, "Banner", UiTheme.Panel);

        // The notice only tells: it lies over the open panel's tabs, so clicks go through it to them.
        panel.RaycastTarget = false;
        panel.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 112), new Vector2(Width, Height), new Vector2(0.5f, 0));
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
