using System.Numerics;
using Halvex.Engine;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;

namespace Halvex.Ui.Info;

/// <summary>
/// The one small card that shows the tooltip under the pointer, once the pointer has rested on it for
/// <see cref="Delay"/> seconds. It never catches the pointer itself, so it cannot steal the hover it shows.
/// </summary>
public sealed class ToolTipCard : Component
{
    /// <summary>Seconds of rest before the card shows (real time: a paused game still explains itself).</summary>
    public const float Delay = 0.5f;

    public const float Width = 300f;

    private const float Padding = 12f;
    private const float TitleHeight = 22f;
    private const float PointerGap = 18f;

    public required RectTransform card { get; init; }
    public required Label title { get; init; }
    public required RichTextLabel description { get; init; }
    public required LocalizationSystem texts { get; init; }

    private ToolTips? resting;
    private float restedFor;

    /// <summary>The tooltip the card shows now; null while it is hidden.</summary>
    public ToolTips? Shown { get; private set; }

    public static ToolTipCard? Instance(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return context.Extras.Get<ToolTipCard>() is { Owner.IsDestroyed: false } card ? card : null;
    }

    /// <summary>Builds the hidden card on a layer filling <paramref name="canvas"/>; build it last, so it is drawn above everything.</summary>
    public static ToolTipCard Attach(SceneObject canvas, LocalizationSystem texts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(texts);
        var layer = UiFactory.Container(canvas, "ToolTips");
        var panel = UiFactory.Panel(layer.Owner, "Card");
        panel.RaycastTarget = false;
        panel.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(Width, 80));
        var heading = UiFactory.Label(panel.Owner, "Title", string.Empty, UiTheme.TextBody, UiTheme.Info);
        heading.Bold = true;
        heading.Overflow = TextOverflow.Shrink;
        heading.Transform.Place(Vector2.Zero, new Vector2(Padding, Padding), new Vector2(Width - (2 * Padding), TitleHeight));
        var text = panel.Owner.AddChild("Description").AddComponent(new RichTextLabel { FontSize = UiTheme.TextSmall, Color = UiTheme.Text, FitHeight = true });
        text.Transform.Place(Vector2.Zero, new Vector2(Padding, Padding + TitleHeight + 4), new Vector2(Width - (2 * Padding), 40));
        panel.Owner.SetActive(false);
        return layer.Owner.AddComponent(new ToolTipCard { card = panel.Transform, title = heading, description = text, texts = texts });
    }

    /// <summary>The pointer came to rest on <paramref name="tip"/>: the card follows after the delay.</summary>
    public void Hover(ToolTips tip)
    {
        resting = tip;
        restedFor = 0;
        Hide();
    }

    /// <summary>The pointer left <paramref name="tip"/> (or it was clicked): its card goes.</summary>
    public void Leave(ToolTips tip)
    {
        if (ReferenceEquals(resting, tip))
        {
            resting = null;
            Hide();
        }
    }

    protected override void Awake() => Context.Extras.Set(this);

    protected override void Update()
    {
        if (resting is null)
        {
            return;
        }

        // A panel closed under the pointer takes its tooltip with it without a pointer exit.
        if (!resting.IsActiveAndEnabled)
        {
            Leave(resting);
            return;
        }

        restedFor += Context.Time.UnscaledDeltaTime;
        if (Shown is null && restedFor >= Delay)
        {
            Show(resting);
        }

        if (Shown is not null)
        {
            FollowPointer();
        }
    }

    private void Show(ToolTips tip)
    {
        Shown = tip;
        title.Text = texts.GetValue(tip.localizationKey_Title);
        description.Text = texts.GetValueFormat(tip.localizationKey_Description, tip.DescriptionArguments());
        card.Owner.SetActive(true);
    }

    private void Hide()
    {
        Shown = null;
        card.Owner.SetActive(false);
    }

    // Beside the pointer, flipped to its other side where the card would leave the window.
    private void FollowPointer()
    {
        var scale = card.Scale;
        var area = Owner.GetComponent<RectTransform>()!.Rect;
        var pointer = (Context.Input.PointerPosition - area.Position) / scale;
        var bounds = area.Size / scale;
        var height = Padding + TitleHeight + 4 + description.Transform.SizeDelta.Y + Padding;
        var x = pointer.X + PointerGap + Width <= bounds.X ? pointer.X + PointerGap : pointer.X - PointerGap - Width;
        var y = pointer.Y + PointerGap + height <= bounds.Y ? pointer.Y + PointerGap : pointer.Y - PointerGap - height;
        card.AnchoredPosition = new Vector2(Math.Max(0, x), Math.Max(0, y));
        card.SizeDelta = new Vector2(Width, height);
    }
}
