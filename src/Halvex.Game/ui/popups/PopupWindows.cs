using System.Collections;
using Halvex.Engine.Input;
using Halvex.Engine.Routines;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;

namespace Halvex;

/// <summary>
/// A popup window under the shared backdrop: a title, an optional description and a yes button, shown with
/// localization keys and closed by its answer. The answer's action runs at the end of the closing animation.
/// While shown it takes the keyboard first: Enter answers yes, Esc closes it as the window allows.
/// </summary>
public class PopupWindows : Component, IKeyHandler
{
    private Routine? fade;

    // Run when the window closes by its yes button.
    private Action? yes;

    public PopupWindows(LocalizationSystem bddTrad, ModalBackdrop panel, Label title, Label? descrip1, Button? yesButton)
    {
        ArgumentNullException.ThrowIfNull(bddTrad);
        ArgumentNullException.ThrowIfNull(panel);
        ArgumentNullException.ThrowIfNull(title);
        this.bddTrad = bddTrad;
        this.panel = panel;
        Title = title;
        this.descrip1 = descrip1;
        this.yesButton = yesButton;
    }

    public Label Title { get; }

    public Label? descrip1 { get; }

    /// <summary>The button that closes the window by yes; a window without one (waiting) has none.</summary>
    public Button? yesButton { get; }

    public LocalizationSystem bddTrad { get; }

    /// <summary>The shared backdrop every popup window is a child of.</summary>
    public ModalBackdrop panel { get; }


    public PopupAnimator animator { get; private set; } = null!;

    public CanvasGroup CanvasGroup { get; private set; } = null!;

    public PopupWindowState State { get; private set; }

    /// <summary>Raised once the window is hidden, after its answer's action ran.</summary>
    public event Action? Hidden;

    /// <summary>Shows the window with a title key, a description key, the yes action, a severity and format arguments.</summary>
    public virtual void Show([LocalizationKey] string KEY_TITLE, [LocalizationKey] string KEY_DESC_1, Action? ok = null, InfoState state = InfoState.None, params string[] args)
    {
        ArgumentNullException.ThrowIfNull(KEY_TITLE);
        ArgumentNullException.ThrowIfNull(KEY_DESC_1);
        FinishPendingClose();
        EnsureParts();
        Owner.GetComponent<RectTransform>()!.LocalScale = 0f;
        Appear();
        animator.Play(PopupAnimator.PopupAnim);
        State = PopupWindowState.Opening;
        if (yesButton is not null)
        {
            yesButton.RemoveAllListeners();
            yesButton.Clicked += Yes;
        }

        yes = ok;
        Title.Text = bddTrad.GetValue(KEY_TITLE);
        if (descrip1 is not null)
        {
            descrip1.Text = Describe(KEY_DESC_1, args);
        }

        panel.CatchesPointer = true;
        ColorTile(state);
        ShowTransitionOpen();
    }

    /// <summary>Colours the title for a severity; a value outside the severities changes nothing.</summary>
    public void ColorTile(InfoState state)
    {
        if (InfoStateColors.TryGetTitleColor(state, out var color))
        {
            Title.Color = color;
        }
    }

    /// <summary>The yes answer: the window closes, then its action runs. Ignored unless the window is shown.</summary>
    public void Yes()
    {
        if (!IsAnswerable)
        {
            return;
        }

        State = PopupWindowState.Closing;
        animator.Play(PopupAnimator.PopupAnimClose);
        ShowTransitionClose();
    }

    /// <summary>End of the yes closing: runs the action, hides the window, and the backdrop when no window is left.</summary>
    public void EndAnimation()
    {
        yes?.Invoke();

        // The action may have shown this window again; then it stays.
        if (State == PopupWindowState.Closing)
        {
            Hide();
        }
    }

    /// <summary>Fades the window in: opacity from 0 to 1 at 10 per second of frame time.</summary>
    public void ShowTransitionOpen() => StartFade(FadeTo(1f));

    /// <summary>Fades the window out: opacity from 1 to 0 at 10 per second of frame time.</summary>
    public void ShowTransitionClose() => StartFade(FadeTo(0f));

    /// <summary>True while any window under the backdrop is shown.</summary>
    public bool OneWindowIsOpen()
    {
        foreach (var child in panel.Owner.Children)
        {
            if (child.ActiveSelf)
            {
                return true;
            }
        }

        return false;
    }

    /// <inheritdoc/>
    public bool OnKeyPressed(Key key)
    {
        if (State == PopupWindowState.Hidden)
        {
            return false;
        }

        if (State != PopupWindowState.Closing)
        {
            if (key == Key.Escape)
            {
                Escape();
            }
            else if (key == Key.Enter && yesButton is not null)
            {
                Yes();
            }
        }

        // A modal window keeps every key from the screens behind it.
        return true;
    }

    /// <summary>True while the window can take an answer (opening or open).</summary>
    protected bool IsAnswerable => State is PopupWindowState.Opening or PopupWindowState.Open;

    /// <summary>What Esc does: answers yes when the window has a yes button.</summary>
    protected virtual void Escape()
    {
        if (yesButton is not null)
        {
            Yes();
        }
    }

    /// <summary>Shows the backdrop and the window on top of the other windows, with the keyboard.</summary>
    protected void Appear()
    {
        EnsureParts();
        panel.Owner.SetActive(true);
        Owner.SetActive(true);
        Owner.SetSiblingIndex(int.MaxValue);
        UiCanvas.Of(Owner)?.AddKeyHandler(this);
    }

    /// <summary>Shows the window at full size and opacity at once, without animation.</summary>
    protected void AppearAtOnce()
    {
        FinishPendingClose();
        Appear();
        StopRoutine(fade);
        Owner.GetComponent<RectTransform>()!.LocalScale = 1f;
        CanvasGroup.Alpha = 1f;
        State = PopupWindowState.Open;
        panel.CatchesPointer = true;
    }

    /// <summary>Starts a closing animation for another answer than yes.</summary>
    protected void BeginClose(string animation)
    {
        State = PopupWindowState.Closing;
        animator.Play(animation);
        ShowTransitionClose();
    }

    /// <summary>Hides the window; the backdrop goes too when no other window is shown.</summary>
    protected void Hide()
    {
        State = PopupWindowState.Hidden;
        UiCanvas.Of(Owner)?.RemoveKeyHandler(this);
        Owner.SetActive(false);
        if (!OneWindowIsOpen())
        {
            panel.CatchesPointer = false;
            panel.Owner.SetActive(false);
        }

        Hidden?.Invoke();
    }

    /// <summary>Called when an animation of the window ends.</summary>
    protected virtual void OnAnimationEnded(string name)
    {
        if (name == PopupAnimator.PopupAnim && State == PopupWindowState.Opening)
        {
            State = PopupWindowState.Open;
        }
        else if (name == PopupAnimator.PopupAnimClose && State == PopupWindowState.Closing)
        {
            EndAnimation();
        }
    }

    /// <summary>Completes a closing that is under way, so its answer runs before the window is shown again.</summary>
    protected virtual void FinishPendingClose()
    {
        if (State == PopupWindowState.Closing && animator.Playing == PopupAnimator.PopupAnimClose)
        {
            EndAnimation();
        }
    }

    /// <summary>The description text: formatted when arguments are given, the plain text otherwise.</summary>
    protected string Describe(string key, string[]? args) =>
        args is { Length: > 0 } ? bddTrad.GetValueFormat(key, args) : bddTrad.GetValue(key);

    protected override void Awake() => EnsureParts();

    private void EnsureParts()
    {
        if (animator is not null)
        {
            return;
        }

        animator = Owner.GetComponent<PopupAnimator>() ?? Owner.AddComponent(new PopupAnimator());
        CanvasGroup = Owner.GetComponent<CanvasGroup>() ?? Owner.AddComponent(new CanvasGroup());
        animator.AnimationEnded += OnAnimationEnded;
    }

    private void StartFade(IEnumerator body)
    {
        StopRoutine(fade);
        fade = StartRoutine(body);
    }

    private IEnumerator FadeTo(float target)
    {
        CanvasGroup.Alpha = 1f - target;
        while (CanvasGroup.Alpha != target)
        {
            yield return null;
            var step = 10f * Context.Time.UnscaledDeltaTime;
            CanvasGroup.Alpha = target > 0 ? MathF.Min(1f, CanvasGroup.Alpha + step) : MathF.Max(0f, CanvasGroup.Alpha - step);
        }
    }
}
