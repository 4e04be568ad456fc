/*
 * Show appends an entry with its own panel, Update counts each entry down, and Remove drops it
 * when its time is up, when Close names its handle or when a newer toast needs the room. The
 * entries list, oldest first, decides both which toast gives way and where each one sits. Adding
 * and removing both end in Arrange, so the stack closes up without gaps.
 */
using System.Numerics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Ui;

namespace Halvex;

/// <summary>
/// Small notices stacked in the bottom-right corner of the screen, newest at the bottom; each stays
/// <see cref="Seconds"/> of real time, then fades away. Put it on a full-screen object of the canvas.
/// </summary>
public sealed class NotificationToast : Component
{
    public const float Width = 360;
    public const float Height = 84;
    public const float FadeSeconds = 0.3f;
    public const int MaxShown = 3;

    private readonly List<Entry> entries = [];

    /// <summary>How long a toast stays, in seconds.</summary>
    public float Seconds { get; set; } = 6f;

    /// <summary>The toasts on the screen, oldest first.</summary>
    public IReadOnlyList<(uint Handle, string Title, string Text)> Shown => [.. entries.Select(e => (e.Handle, e.Title.Text, e.Text.Text))];

    public void Show(uint handle, string title, string text)
    {
        // Runs before the new entry is added, so the list never grows past MaxShown: a fourth
        // toast pushes out the oldest.
        if (entries.Count == MaxShown)
        {
            Remove(entries[0]);
        }

        var panel = UiFactory.Panel(Owner, "Toast" + handle);
        panel.RaycastTarget = false;
        var titleLabel = UiFactory.Label(panel.Owner, "Title", title, UiTheme.TextBody, GameColors.Money);
        titleLabel.Bold = true;
        titleLabel.Overflow = TextOverflow.Ellipsis;
        titleLabel.Transform.TopStrip(24, UiTheme.Grid * 1.5f, UiTheme.Grid * 2, UiTheme.Grid * 2);
        var textLabel = UiFactory.Label(panel.Owner, "Text", text, UiTheme.TextSmall, UiTheme.Text);
        textLabel.Wrap = true;
        textLabel.Overflow = TextOverflow.Ellipsis;
        textLabel.VerticalAlign = VerticalAlign.Top;
        textLabel.Transform.Fill(UiTheme.Grid * 2, 40, UiTheme.Grid * 2, UiTheme.Grid);
        var group = panel.Owner.AddComponent(new CanvasGroup { BlocksPointer = false });
        // Seconds is read once here; changing it later affects only toasts shown afterwards.
        entries.Add(new Entry(handle, panel.Owner, group, titleLabel, textLabel) { Left = Seconds });
        Arrange();
    }

    public void Close(uint handle)
    {
        // The toast may already have expired or been pushed out; an unknown handle then does
        // nothing.
        var entry = entries.Find(e => e.Handle == handle);
        if (entry is not null)
        {
            Remove(entry);
        }
    }

    protected override void Update()
    {
        var dt = Context.Time.UnscaledDeltaTime;
        // Goes backwards because Remove shifts the later entries down by one; a forward loop would
        // skip the entry after a removed one.
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            entry.Left -= dt;
            // The fade is the last part of the toast's time, not an addition to it: with 6
            // seconds, alpha stays 1 until 0.3 remain and is 0.5 at 0.15.
            entry.Group.Alpha = Math.Clamp(entry.Left / FadeSeconds, 0f, 1f);
            if (entry.Left <= 0)
            {
                Remove(entry);
            }
        }
    }

    private void Remove(Entry entry)
    {
        // Leaves the list first, so Arrange does not place an object that is being destroyed.
        entries.Remove(entry);
        entry.Object.Destroy();
        Arrange();
    }

    private void Arrange()
    {
        for (var i = 0; i < entries.Count; i++)
        {
            // With three toasts the newest, index 2, gets 0 and sits lowest; the oldest gets 2 and
            // is raised by two heights of 84 plus two grid gaps.
            var fromBottom = entries.Count - 1 - i;
            var y = -(UiTheme.Grid * 2) - (fromBottom * (Height + UiTheme.Grid));
            entries[i].Object.GetComponent<RectTransform>()!.Place(Vector2.One, new Vector2(-UiTheme.Grid * 2, y), new Vector2(Width, Height));
        }
    }

    private sealed class Entry(uint handle, SceneObject obj, CanvasGroup group, Label title, Label text)
    {
        public uint Handle { get; } = handle;

        public SceneObject Object { get; } = obj;

        public CanvasGroup Group { get; } = group;

        public Label Title { get; } = title;

        public Label Text { get; } = text;

        /// <summary>
        /// Seconds still to live, counted down by Update in unscaled time, so a changed game speed
        /// does not alter it.
        /// </summary>
        public float Left { get; set; }
    }
}
