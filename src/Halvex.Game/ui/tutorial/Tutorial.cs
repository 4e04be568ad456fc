/*
 * Runs the pages of the help book. Awake makes the chapter buttons and wires the previous and next
 * buttons; a chapter button calls OpenChapter, which resets the state, takes the chapter's pages
 * and steps to the first one. Page turns go through the CurrentDescription setter, which redraws.
 * The next button has two roles, paging or closing, and its action, flag and caption change
 * together in ChangeStateNextButton.
 */
using System.Globalization;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;

namespace Halvex.Tutorial;

/// <summary>
/// The help book: a button per chapter; an open chapter shows one page at a time with its picture, a
/// page counter, and previous and next buttons, next closing the chapter on its last page. The hint that
/// the tutorial is new is shown on the very first start of an installation.
/// </summary>
public sealed class Tutorial : Component
{
    public const string FirstOpenPreference = "FirstOpen";

    public required SceneObject notifTuto { get; init; }
    public required SceneObject containerChapter { get; init; }
    public required Func<SceneObject, Button> chapterButtonTemplate { get; init; }
    public required SceneObject containerChapitreContenu { get; init; }
    public required LocalizationText titleChapterSelected { get; init; }
    public required LocalizationText descriptionTitleSelected { get; init; }
    public required Image imageChapterSelected { get; init; }
    public required Label textNumberChapter { get; init; }
    public required ListTutorialSO tutorialChapter { get; init; }
    public required Button nextButton { get; init; }
    public required Button previousButton { get; init; }
    public required LocalizationText nextLabel { get; init; }

    private readonly List<Button> allChapter = [];
    /// <summary>
    /// Zero-based page of the open chapter, -1 when there is none; NextDescription relies on the -1
    /// to land on page 0.
    /// </summary>
    private int currentDescriptionPos = -1;
    private Action nextAction = null!;

    public Chapitre? currentChapterSelected { get; private set; }

    public IReadOnlyList<Page> allDescriptionCurrentlySelected { get; private set; } = [];

    public bool setVisibility { get; private set; }

    public IReadOnlyList<Button> AllChapter => allChapter;

    /// <summary>What the next button does now: page forward, or close the chapter on its last page.</summary>
    public bool NextClosesChapter { get; private set; }

    /// <summary>
    /// Setting it moves the position without a range check and redraws. The next button's role is
    /// left alone, so page turns go through NextDescription and PreviousDescription, which keep it
    /// in step.
    /// </summary>
    public int CurrentDescription
    {
        get => currentDescriptionPos;
        set
        {
            currentDescriptionPos = value;
            RedrawPage();
        }
    }

    /// <summary>
    /// Button i in allChapter must belong to chapter i, as the click handlers pass that index to
    /// OpenChapter. The list is only added to, so a second call would append buttons whose index is
    /// past the last chapter.
    /// </summary>
    public void GenerateButtonChapter()
    {
        if (tutorialChapter.Value.Count == 0)
        {
            Context.Log.Error("Le contenu des tutorials est manquant.");
            return;
        }

        foreach (var chapter in tutorialChapter.Value)
        {
            var button = chapterButtonTemplate(containerChapter);
            button.Owner.GetComponentInChildren<LocalizationText>(includeInactive: true)?.UpdateText(chapter.Title);
            allChapter.Add(button);
        }

        InitListnerChapterButton(true);
    }

    public void InitListnerChapterButton(bool value)
    {
        if (!value)
        {
            return;
        }

        // Clearing first keeps a repeated call from stacking handlers, which would open the
        // chapter several times per click.
        ResetListnerChapterButton();
        for (var i = 0; i < allChapter.Count; i++)
        {
            // Each handler needs its own copy: a for variable is shared by the lambdas, so with 3
            // chapters they would all pass 3, which OpenChapter ignores.
            var index = i;
            allChapter[i].Clicked += () => OpenChapter(index);
        }
    }

    public void ResetListnerChapterButton()
    {
        foreach (var button in allChapter)
        {
            button.RemoveAllListeners();
        }
    }

    public void OpenChapter(int index)
    {
        if (index < 0 || index >= tutorialChapter.Value.Count)
        {
            return;
        }

        ResetTuto();
        // Has to come before NextDescription: a chapter of one page switches the button to
        // CloseChapter there, and setting NextChapter afterwards would undo it.
        ChangeStateNextButton("NextChapter");
        currentChapterSelected = tutorialChapter.Value[index];
        allDescriptionCurrentlySelected = currentChapterSelected.Pages;
        if (allDescriptionCurrentlySelected.Count > 0)
        {
            NextDescription();
        }

        containerChapitreContenu.SetActive(true);
        titleChapterSelected.UpdateText(currentChapterSelected.Title);
    }

    public void NextDescription()
    {
        // True when the page about to show is the last. With 3 pages at position 1, 3 == 1 + 2, so
        // next becomes close and the position then goes to 2; a single page already matches from
        // -1.
        if (allDescriptionCurrentlySelected.Count == currentDescriptionPos + 2)
        {
            ChangeStateNextButton("CloseChapter");
        }

        CurrentDescription = currentDescriptionPos + 1;
    }

    public void PreviousDescription()
    {
        if (currentDescriptionPos - 1 < 0)
        {
            return;
        }

        // Leaving the last page gives next its paging role back: with 3 pages, position 2 matches
        // 3 == 2 + 1.
        if (allDescriptionCurrentlySelected.Count == currentDescriptionPos + 1)
        {
            ChangeStateNextButton("NextChapter");
        }

        CurrentDescription = currentDescriptionPos - 1;
    }

    public void ChangeStateNextButton(string name)
    {
        switch (name)
        {
            case "CloseChapter":
                nextAction = CloseChapter;
                NextClosesChapter = true;
                nextLabel.UpdateText("TUTO_DONE");
                break;
            case "NextChapter":
                nextAction = NextDescription;
                NextClosesChapter = false;
                nextLabel.UpdateText("TUTO_NEXT");
                break;
            default:
                Context.Log.Warning("Méthode non trouvée");
                break;
        }
    }

    public void ShowDescription(Page page)
    {
        ArgumentNullException.ThrowIfNull(page);
        descriptionTitleSelected.UpdateText(page.Description);
        imageChapterSelected.SpriteName = page.Image;
    }

    public void UpdateTextNumberDescription() =>
        textNumberChapter.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", currentDescriptionPos + 1, allDescriptionCurrentlySelected.Count);

    public void CloseChapter()
    {
        ResetTuto();
        containerChapitreContenu.SetActive(false);
        ChangeStateNextButton("NextChapter");
    }

    public void ResetTuto()
    {
        currentChapterSelected = null;
        allDescriptionCurrentlySelected = [];
        currentDescriptionPos = -1;
    }

    public void CloseTuto()
    {
        Context.Log.Info("Closing");
        CloseChapter();
        notifTuto.SetActive(false);
        setVisibility = false;
    }

    public void OpenTuto(bool needInit)
    {
        setVisibility = true;
        containerChapter.SetActive(true);
        InitListnerChapterButton(needInit);
    }

    protected override void Awake()
    {
        nextAction = NextDescription;
        GenerateButtonChapter();
        // The lambda reads nextAction at each click; adding the delegate itself would tie the
        // button to NextDescription for good.
        nextButton.Clicked += () => nextAction();
        previousButton.Clicked += PreviousDescription;
        containerChapitreContenu.SetActive(false);
    }

    protected override void Start()
    {
        // A missing preference counts as 0. Storing 1 straight away means later starts do not
        // switch the hint on, even if the book was not opened.
        if (Context.Preferences.GetInt(FirstOpenPreference, 0) == 0)
        {
            notifTuto.SetActive(true);
            Context.Preferences.SetInt(FirstOpenPreference, 1);
        }
    }

    private void RedrawPage()
    {
        // The setter lets any position through, so one outside the pages, -1 included, stops here
        // and draws nothing.
        if (currentDescriptionPos < 0 || currentDescriptionPos >= allDescriptionCurrentlySelected.Count)
        {
            return;
        }

        var page = allDescriptionCurrentlySelected[currentDescriptionPos];
        if (string.IsNullOrEmpty(page.Description) || string.IsNullOrEmpty(page.Image))
        {
            Context.Log.Warning("Une information est manquante dans la description courante.");
            return;
        }

        ShowDescription(page);
        UpdateTextNumberDescription();
    }
}
