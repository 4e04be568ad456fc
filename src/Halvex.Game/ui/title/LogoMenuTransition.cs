using System.Collections;
using System.Numerics;
using Halvex.Engine.Input;
using Halvex.Engine.Routines;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Ui.Title;

/// <summary>
/// The title's intro, one step per frame: the logo fades in and slides up to its resting place, the title fades
/// in, and after a pause the nickname field and then its Play button fade in. Any key or click skips to the end,
/// where the field takes the keyboard so the player can type at once.
/// </summary>
public sealed class LogoMenuTransition : Component
{
    /// <summary>Seconds between the title shown and the nickname field fading in.</summary>
    public const float WaitSeconds = 5f;

    /// <summary>How far below its resting place the logo appears, in UI units.</summary>
    public const float SlideDistance = 96f;

    /// <summary>Seconds of each fade in.</summary>
    public required float timeTransition { get; init; }

    /// <summary>Smoothing time of the logo's slide, in seconds.</summary>
    public required float timeDeplacement { get; init; }

    public required CanvasGroup logo { get; init; }

    /// <summary>The product name and the line about the save.</summary>
    public required CanvasGroup title { get; init; }

    public required CanvasGroup inputPseudo { get; init; }

    /// <summary>The nickname's Play button.</summary>
    public required CanvasGroup buttonInput { get; init; }

    /// <summary>The nickname field, given the keyboard when the intro ends.</summary>
    public required TextInput field { get; init; }

    public required Label versionJeu { get; init; }

    private RectTransform? logoTransform;
    private Vector2 restingPlace;

    // Unity-style: negative below the resting place.
    private float height;
    private Vector3 velocity;
    private Routine? intro;
    private UiCanvas? canvas;

    public TitleIntroStep Step { get; private set; }

    /// <summary>How far the logo still is below its resting place, in UI units.</summary>
    public float LogoDrop => -ShownHeight;

    // Whole units, cut toward zero, so the logo lands exactly on its resting place.
    private float ShownHeight => MathF.Truncate(height);

    /// <summary>Jumps to the end of the intro: everything shown, the logo at rest.</summary>
    public void Skip()
    {
        if (Step == TitleIntroStep.Done)
        {
            return;
        }

        if (intro is not null)
        {
            StopRoutine(intro);
        }

        logo.Alpha = title.Alpha = inputPseudo.Alpha = buttonInput.Alpha = 1f;
        height = 0f;
        PlaceLogo();
        Finish();
    }

    // Hidden from the moment it exists, so nothing shows for a frame before the intro begins.
    protected override void Awake()
    {
        logoTransform = logo.Owner.GetComponent<RectTransform>();
        restingPlace = logoTransform?.AnchoredPosition ?? Vector2.Zero;
        logo.Alpha = title.Alpha = inputPseudo.Alpha = buttonInput.Alpha = 0f;
        height = -SlideDistance;
        PlaceLogo();

        // From the first frame on, even before this component's own start, a key skips.
        canvas = UiCanvas.Of(Owner);
        if (canvas is not null)
        {
            canvas.KeyPressed += OnKey;
        }
    }

    protected override void Start()
    {
        versionJeu.Text = "V" + Context.Platform.Version;
        if (Step != TitleIntroStep.Done)
        {
            intro = StartRoutine(Intro());
        }
    }

    protected override void Update()
    {
        if (Context.Input.PointerPressed)
        {
            Skip();
        }
    }

    protected override void OnDestroy()
    {
        if (canvas is not null)
        {
            canvas.KeyPressed -= OnKey;
        }
    }

    private void OnKey(Key key) => Skip();

    private IEnumerator Intro()
    {
        Step = TitleIntroStep.LogoFade;
        yield return FadeIn(logo);

        Step = TitleIntroStep.LogoSlide;
        while (ShownHeight < 0f)
        {
            // The spring moves the exact height: rounding it each frame would cancel the last small steps and stall the slide.
            height = SmoothDamp.Towards(new Vector3(0, height, 0), Vector3.Zero, ref velocity, timeDeplacement, float.PositiveInfinity, Context.Time.DeltaTime).Y;
            PlaceLogo();
            yield return null;
        }

        Step = TitleIntroStep.TitleFade;
        yield return FadeIn(title);

        Step = TitleIntroStep.Wait;
        for (var waited = 0f; waited < WaitSeconds; waited += Context.Time.DeltaTime)
        {
            yield return null;
        }

        Step = TitleIntroStep.FieldFade;
        yield return FadeIn(inputPseudo);

        Step = TitleIntroStep.ButtonFade;
        yield return FadeIn(buttonInput);
        Finish();
    }

    private IEnumerator FadeIn(CanvasGroup group)
    {
        var alpha = group.Alpha;
        while (alpha <= 1f)
        {
            alpha += Context.Time.DeltaTime / timeTransition;
            group.Alpha = alpha;
            yield return null;
        }
    }

    private void Finish()
    {
        Step = TitleIntroStep.Done;
        intro = null;

        // A frame later, so the key that skipped the intro is not typed into the field.
        StartRoutine(FocusField());
    }

    private IEnumerator FocusField()
    {
        yield return null;
        if (field.IsActiveAndEnabled)
        {
            field.Focus();
        }
    }

    private void PlaceLogo()
    {
        if (logoTransform is not null)
        {
            logoTransform.AnchoredPosition = restingPlace + new Vector2(0, -ShownHeight);
        }
    }
}
