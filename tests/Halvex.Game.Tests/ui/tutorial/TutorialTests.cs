/*
 * Pages through the help book with keys and clicks and checks the page counter, the buttons, the
 * selected chapter and the hint for new players. The constructor calls Build, which loads a scene
 * with a canvas, a menu and a TutorialPanel over a small fixed Book. Tests open the book with a
 * key, choose a chapter button and move with the previous and next buttons. The host outlives a
 * scene, so a second Build acts as a later start with the same preferences.
 */
using Halvex.Engine.Hosting;
using Halvex.Engine.Input;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.SO;
using Halvex.Tutorial;

namespace Halvex.Game.Tests.ui.tutorial;

/// <summary>The help book's paging, built the way the game screen builds it, over a one-page and a three-page chapter.</summary>
public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// Shared by the tests, so it must not be changed by them. The single page is first and last at
    /// once; the three pages give a first, a middle and a last.
    /// </summary>
    private static readonly ListTutorialSO Book = new(
    [
        new Chapitre("TUTO_CH_MINING", [new Page("TUTO_MINING_1", "bitcoin")]),
        new Chapitre("TUTO_CH_PRESTIGE", [new Page("TUTO_PRESTIGE_1", "star"), new Page("TUTO_PRESTIGE_2", "star"), new Page("TUTO_PRESTIGE_3", "star")]),
    ]);

    private readonly HeadlessHost host = new(new HeadlessHostOptions { ContentDirectory = Path.Combine(AppContext.BaseDirectory, "Content") });
    private TutorialPanel panel = null!;

    public TutorialTests() => Build();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Goes through the panel field at each use, so after a second Build it means the new book and
    /// not the old one.
    /// </summary>
    private Halvex.Tutorial.Tutorial Book_ => panel.tutorial;

    /// <summary>
    /// Loads the scene and replaces panel. The two frames let the new objects start before a test
    /// touches them.
    /// </summary>
    private void Build()
    {
        host.LoadScene("Tutorial", scene =>
        {
            var texts = new LocalizationSystem();
            scene.CreateObject("Localization").AddComponent(new LocalizationManager(texts));
            var canvas = UiFactory.Canvas(scene);
            var menu = MenuSystem.Attach(canvas.Owner, new MenuStates(new PanelHold(new BoolValueSO("hasOpenPanel"), new BoolValueSO("canChangePanel", true), new BoolValueSO("canDisablePanel", true)), new BoolValueSO("HasSFX"), new FloatValueSO("SFXvalue")), texts);
            panel = TutorialPanel.Attach(canvas.Owner, menu, texts, Book);
        });
        host.RunFrames(2);
    }

    /// <summary>
    /// Presses the button at its centre on the screen, as a player would, so a hidden or covered
    /// button would not react. The frame after it lets the click take effect.
    /// </summary>
    private void Click(Button button)
    {
        host.Click(button.Transform.Rect.Center);
        host.RunFrames(1);
    }

    [Fact]
    public void A_one_page_chapter_counts_1_of_1_and_its_next_button_closes_it()
    {
        host.PressKey(Key.F1);
        Click(Book_.AllChapter[0]);

        Assert.Equal("1 / 1", Book_.textNumberChapter.Text);
        Assert.True(Book_.NextClosesChapter);
        // On the last page next closes the chapter: the selection is cleared and the page index
        // goes back to -1, its value when no page is open.
        Click(Book_.nextButton);

        Assert.False(Book_.containerChapitreContenu.ActiveSelf);
        Assert.Null(Book_.currentChapterSelected);
        Assert.Equal(-1, Book_.CurrentDescription);
    }

    [Fact]
    public void Three_pages_forward_to_the_last_then_back_pages_and_rebinds_next()
    {
        host.PressKey(Key.D9);
        Click(Book_.AllChapter[1]);
        Assert.Equal("1 / 3", Book_.textNumberChapter.Text);

        // Previous on the first page must stay at index 0. The index counts from 0 and the label
        // from 1, so index 0 reads 1 / 3.
        Click(Book_.previousButton);
        Assert.Equal(0, Book_.CurrentDescription);

        Click(Book_.nextButton);
        Click(Book_.nextButton);
        Assert.Equal("3 / 3", Book_.textNumberChapter.Text);
        Assert.True(Book_.NextClosesChapter);
        Assert.Equal("TUTO_PRESTIGE_3", Book_.descriptionTitleSelected.key);

        // Going back from the last page must also turn next from closing into paging again.
        Click(Book_.previousButton);
        Assert.Equal("2 / 3", Book_.textNumberChapter.Text);
        Assert.False(Book_.NextClosesChapter);
        Assert.Equal("TUTO_PRESTIGE_2", Book_.descriptionTitleSelected.key);
    }

    [Fact]
    public void The_new_hint_shows_on_the_first_start_only_and_goes_when_the_book_is_closed()
    {
        Assert.True(Book_.notifTuto.ActiveSelf);
        Assert.Equal(1, host.Context.Preferences.GetInt(Halvex.Tutorial.Tutorial.FirstOpenPreference));

        host.PressKey(Key.F1);
        host.PressKey(Key.Escape);
        Assert.False(Book_.notifTuto.ActiveSelf);

        // The same host keeps the preference written at the first start, so the new book must come
        // up without the hint.
        Build();
        Assert.False(Book_.notifTuto.ActiveSelf);
    }

    [Fact]
    public void A_chapter_index_outside_the_book_opens_nothing()
    {
        // The book has chapters 0 and 1, so -1 and 2 are the nearest indexes outside it.
        Book_.OpenChapter(-1);
        Book_.OpenChapter(2);

        Assert.Null(Book_.currentChapterSelected);
        Assert.False(Book_.containerChapitreContenu.ActiveSelf);
    }
}
