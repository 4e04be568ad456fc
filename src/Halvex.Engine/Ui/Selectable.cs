using Halvex.Engine.Graphics;

namespace Halvex.Engine.Ui;

/// <summary>
/// Base of the pressable widgets: usable or not, hovered and pressed states, a colour set that tints the
/// target image with a fade, and the pointer events the game listens to (hold-to-buy uses down, up and exit).
/// </summary>
public abstract class Selectable : UiWidget, IPointerHandler
{
    private Image? targetGraphic;
    private bool targetResolved;
    private Color fadeFrom = Color.White;
    private Color fadeTo = Color.White;
    private float fadeElapsed;
    private bool hasTint;

    /// <summary>False shows the disabled colour and ignores the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The colour set; swap it to show another state of the game (can buy, cannot buy).</summary>
    public ButtonColors Colors { get; set; } = ButtonColors.Default;

    /// <summary>The image tinted by the colour set; the image of the same object unless set.</summary>
    public Image? TargetGraphic
    {
        get
        {
            if (!targetResolved && targetGraphic is null)
            {
                targetGraphic = Owner.GetComponent<Image>();
                targetResolved = targetGraphic is not null;
            }

            return targetGraphic;
        }
        set
        {
            targetGraphic = value;
            targetResolved = true;
        }
    }

    public bool IsHovered { get; private set; }

    /// <summary>Held down by the pointer (the press began on this widget and has not ended).</summary>
    public bool IsPressed { get; private set; }

    /// <summary>A click on the widget while it is shown but not usable (a greyed button), so a screen can say why.</summary>
    public event Action? ClickRefused;

    /// <summary>Usable now: <see cref="Interactable"/>, active, and no canvas group above locks it.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.IsInteractableInHierarchy(Owner);

    /// <summary>The state the colours show.</summary>
    public SelectionState State
    {
        get
        {
            if (!IsInteractable)
            {
                return SelectionState.Disabled;
            }

            if (IsPressed && IsHovered)
            {
                return SelectionState.Pressed;
            }

            if (IsHovered)
            {
                return SelectionState.Highlighted;
            }

            return IsSelected ? SelectionState.Selected : SelectionState.Normal;
        }
    }

    /// <summary>The tint applied now (fading towards the colour of <see cref="State"/>).</summary>
    public Color CurrentTint { get; private set; } = Color.White;

    public event Action? PointerEntered;

    public event Action? PointerExited;

    public event Action? PointerDown;

    public event Action? PointerUp;

    /// <summary>Shown with the selected colour (a focused field, for example).</summary>
    protected virtual bool IsSelected => false;

    void IPointerHandler.OnPointerEnter(PointerEventData e)
    {
        IsHovered = true;
        if (IsInteractable)
        {
            PointerEntered?.Invoke();
        }
    }

    void IPointerHandler.OnPointerExit(PointerEventData e)
    {
        IsHovered = false;
        if (IsInteractable)
        {
            PointerExited?.Invoke();
        }
    }

    void IPointerHandler.OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable)
        {
            return;
        }

        IsPressed = true;
        PointerDown?.Invoke();
        OnPressed(e);
    }

    void IPointerHandler.OnPointerUp(PointerEventData e)
    {
        if (!IsPressed)
        {
            return;
        }

        IsPressed = false;
        PointerUp?.Invoke();
    }

    void IPointerHandler.OnPointerClick(PointerEventData e)
    {
        if (IsInteractable)
        {
            OnClicked(e);
        }
        else if (IsActiveAndEnabled)
        {
            ClickRefused?.Invoke();
        }
    }

    /// <summary>The pointer went down on the widget while usable.</summary>
    protected virtual void OnPressed(PointerEventData e)
    {
    }

    /// <summary>A press and release over the widget while usable.</summary>
    protected virtual void OnClicked(PointerEventData e)
    {
    }

    protected internal override void Update() => UpdateTint(Context.Time.UnscaledDeltaTime);

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
    }

    /// <summary>Moves the tint towards the state's colour; switches at once without a fade duration.</summary>
    protected void UpdateTint(float deltaSeconds)
    {
        var wanted = Colors.For(State);
        if (!hasTint)
        {
            hasTint = true;
            fadeFrom = fadeTo = CurrentTint = wanted;
        }
        else if (wanted != fadeTo)
        {
            fadeFrom = CurrentTint;
            fadeTo = wanted;
            fadeElapsed = 0;
        }

        var duration = Colors.FadeDuration;
        fadeElapsed += deltaSeconds;
        CurrentTint = duration <= 0 || fadeElapsed >= duration ? fadeTo : fadeFrom.Lerp(fadeTo, fadeElapsed / duration);
        if (TargetGraphic is { } image)
        {
            image.Tint = CurrentTint;
        }
    }
}
