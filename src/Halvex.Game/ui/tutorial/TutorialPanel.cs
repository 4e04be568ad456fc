/*
 * Builds the help book's window and connects it to the menu. Attach lays out the chapter column
 * and the page view, registers the window as a menu entry, then creates the Tutorial that runs the
 * pages and the component that listens to the entry. The entry's OpenChanged event is what opens
 * and closes the Tutorial, so F1 has only to ask the menu.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.Shop;
using Halvex.Ui.Icons;

namespace Halvex.Tutorial;

/// <summary>
/// Puts the help book in the menu (key 9, and F1 from anywhere): the chapters on the left, the open
/// chapter's page on the right.
/// </summary>
public sealed class TutorialPanel : Component, IKeyHandler
{
    public const string ObjectName = "Tutorial";
    private const float ChapterColumn = 250f;
    private const float CounterWidth = 80f;

    public required MenuSystem menu { get; init; }
    public required MenuItem item { get; init; }
    public required Tutorial tutorial { get; init; }

    /// <summary>Opens the book on the first page of its first chapter (a new player's first screen).</summary>
    public void ShowFirstPage()
    {
        menu.Open(item);
        // With no chapters, index 0 is out of range and OpenChapter does nothing, so the book is
        // left without a page.
        tutorial.OpenChapter(0);
    }

    /// <summary>
    /// Another key never reaches the menu; for F1 the menu's own answer is returned.
    /// </summary>
    public bool OnKeyPressed(Key key) => key == Key.F1 && menu.OpenByKey(item);

    protected override void Start()
    {
        item.OpenChanged += OnOpenChanged;
        UiCanvas.Of(Owner)?.AddKeyHandler(this);
    }

    protected override void OnDestroy()
    {
        item.OpenChanged -= OnOpenChanged;
        UiCanvas.Of(Owner)?.RemoveKeyHandler(this);
    }

    private void OnOpenChanged(bool open)
    {
        if (open)
        {
            // True has the chapter buttons bound afresh at each opening, after their old handlers
            // are cleared.
            tutorial.OpenTuto(true);
        }
        else
        {
            tutorial.CloseTuto();
        }
    }

    public static TutorialPanel Attach(SceneObject canvas, MenuSystem menu, LocalizationSystem texts, ListTutorialSO chapters)
    {
        ArgumentNullException.ThrowIfNull(menu);
        var root = UiFactory.Container(canvas, ObjectName);
        var window = MenuWindow.Create(root.Owner, "Window", "TUTO_TITLE", texts);
        var content = window.Content.Owner;
        var list = UiFactory.Stack(content, "Chapters", StackDirection.Vertical, 6);
        list.Transform.Fill(0, 0, 0, 0);
        // Narrows the filled stack to a column at the left edge that still follows the window's
        // height; the x of 125 is half the 250 width, where the column's centre belongs.
        list.Transform.AnchorMax = new Vector2(0, 1);
        list.Transform.SizeDelta = new Vector2(ChapterColumn, list.Transform.SizeDelta.Y);
        list.Transform.AnchoredPosition = new Vector2(ChapterColumn / 2, list.Transform.AnchoredPosition.Y);
        // Nothing hides this hint: the page panel, made after it and starting 8 units further
        // left, covers it while a chapter is open.
        var choose = UiFactory.Label(content, "Choose", string.Empty, UiTheme.TextBody, UiTheme.MutedText, TextAlign.Center).Localize(texts, "TUTO_CHOOSE");
        choose.Wrap = true;
        choose.Transform.Fill(ChapterColumn + 24, 0, 0, 0);
        var pageView = UiFactory.Panel(content, "Page", UiTheme.Background);
        pageView.Transform.Fill(ChapterColumn + 16, 0, 0, 0);
        var (title, picture, text, counter, previous, next) = PageView(pageView.Owner, texts);
        // The entry comes before the Tutorial because its badge becomes the notifTuto that marks
        // the book as new.
        var item = menu.Add(new MenuEntry(ObjectName, IconNames.Quest, "MENU_TUTORIAL", Key.D9, window.Panel, window.Close, window.Title));
        var tutorial = root.Owner.AddComponent(new Tutorial
        {
            notifTuto = item.badge.Owner,
            containerChapter = list.Owner,
            chapterButtonTemplate = parent => ChapterButton(parent, texts),
            containerChapitreContenu = pageView.Owner,
            titleChapterSelected = title,
            descriptionTitleSelected = text,
            imageChapterSelected = picture,
            textNumberChapter = counter,
            tutorialChapter = chapters,
            nextButton = next,
            previousButton = previous,
            nextLabel = next.Owner.Find("Label")!.GetComponent<LocalizationText>()!,
        });
        return root.Owner.AddComponent(new TutorialPanel { menu = menu, item = item, tutorial = tutorial });
    }

    /// <summary>
    /// Anchors a button to the foot of one half of the page, side 0 left and side 1 right; y grows
    /// downwards, so 1 is the bottom. On a page 400 wide the left button spans 20 to 194 and the
    /// right one 206 to 380, which leaves 12 between them.
    /// </summary>
    private static void FootButton(RectTransform button, int side)
    {
        button.AnchorMin = new Vector2(side * 0.5f, 1);
        button.AnchorMax = new Vector2((side * 0.5f) + 0.5f, 1);
        button.Pivot = new Vector2(side, 1);
        button.OffsetMin = new Vector2(side == 0 ? 20 : 6, -16 - UiTheme.ControlHeight);
        button.OffsetMax = new Vector2(side == 0 ? -6 : -20, -16);
    }

    private static Button ChapterButton(SceneObject parent, LocalizationSystem texts)
    {
        // The child count gives each button its own name, Chapter0 for the first in an empty list.
        // GenerateButtonChapter then replaces the caption's key with the chapter's title.
        var button = UiFactory.Button(parent, "Chapter" + parent.Children.Count, string.Empty).Localize(texts, "TUTO_TITLE");
        button.Sized(ChapterColumn, 44);
        return button;
    }

    private static (LocalizationText Title, Image Picture, LocalizationText Text, Label Counter, Button Previous, Button Next) PageView(SceneObject page, LocalizationSystem texts)
    {
        var title = UiFactory.Label(page, "Title", string.Empty, UiTheme.TextTitle, UiTheme.Text);
        title.Bold = true;
        title.Overflow = TextOverflow.Shrink;
        // The right margin, 20 + 80 = 100, keeps the title off the counter, which is 80 wide and
        // 20 from the right edge.
        title.Between(20, 20 + CounterWidth, 16, 36);
        var picture = UiFactory.Image(page, "Picture", Color.White, IconNames.Bitcoin);
        picture.TopLeft(20, 68, 96, 96);
        var text = UiFactory.Label(page, "Text", string.Empty, UiTheme.TextBody, UiTheme.Text);
        text.Wrap = true;
        text.Overflow = TextOverflow.Shrink;
        text.VerticalAlign = VerticalAlign.Top;
        // The left inset of 136 is the picture's margin of 20, its width of 96 and a gap of 20.
        text.Transform.Fill(136, 72, 20, 76);
        var counter = UiFactory.Label(page, "Counter", string.Empty, UiTheme.TextBody, UiTheme.MutedText, TextAlign.Center);
        counter.Transform.Place(new Vector2(1, 0), new Vector2(-20, 16), new Vector2(CounterWidth, 36), new Vector2(1, 0));

        // Side by side at the foot, each at most half the page, so a narrow page keeps them apart.
        var previous = UiFactory.Button(page, "Previous", string.Empty).Localize(texts, "TUTO_PREVIOUS");
        FootButton(previous.Transform, 0);
        var next = UiFactory.Button(page, "Next", string.Empty, UiTheme.AccentButtonColors).Localize(texts, "TUTO_NEXT");
        FootButton(next.Transform, 1);
        // Tutorial changes text keys rather than finished texts, so it needs the LocalizationText
        // of the title and the body, not their labels.
        return (title.Localize(texts, "TUTO_TITLE").Owner.GetComponent<LocalizationText>()!, picture, text.Localize(texts, "TUTO_TITLE").Owner.GetComponent<LocalizationText>()!, counter, previous, next);
    }
}
