using System.Globalization;
using Halvex.Engine.Scenes;
using Halvex.Engine.Services;
using Halvex.Engine.Ui;
using Halvex.Localization;

namespace Halvex;

/// <summary>
/// The desktop's rewarded advert: a full-window sponsor break with a countdown. Waiting it out reports the advert
/// completed; Skip reports it skipped, which earns nothing. Its length is the setting
/// <see cref="LengthSetting"/> (seconds, 15 when unset or not a sensible number).
/// </summary>
public sealed class SponsorBreak : Component, IAdvertService
{
    public const string LengthSetting = "adverts.sponsorBreakSeconds";
    public const float DefaultSeconds = 15f;
    private const float LongestSeconds = 300f;

    private readonly char[] digits = new char[4];
    private int shownSeconds = -1;
    private IAdvertListener? watcher;
    private string shownPlacement = string.Empty;
    private int restingIndex;

    /// <summary>The overlay shown during a break, a child of this component's object; hidden when built.</summary>
    public required SceneObject overlay { get; init; }

    public required Label countdown { get; init; }

    /// <summary>Fills up as the break runs.</summary>
    public required Slider progress { get; init; }

    public required Button skipButton { get; init; }

    public required LocalizationSystem localizationSystem { get; init; }

    /// <summary>Seconds a break lasts.</summary>
    public float Length { get; private set; } = DefaultSeconds;

    public float SecondsLeft { get; private set; }

    public bool IsShowing => watcher is not null;

    /// <summary>The setting's length: a number of seconds above 0 and at most five minutes, else the default.</summary>
    public static float LengthFrom(ISettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var text = settings.Get(LengthSetting);
        if (text is null)
        {
            return DefaultSeconds;
        }

        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds is > 0 and <= LongestSeconds)
        {
            return seconds;
        }

        DeLog.LogWarning("Durée de pause sponsor invalide : " + text);
        return DefaultSeconds;
    }

    public void Initialize(IAdvertInitListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listener.OnInitializationComplete();
    }

    /// <summary>A sponsor break is always ready.</summary>
    public void Load(string placement, IAdvertListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listener.OnAdvertLoaded(placement);
    }

    public void ShowAdvert(string placement, IAdvertListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (IsShowing)
        {
            listener.OnShowFailure(placement, "SHOWING", localizationSystem.GetValue("SPONSOR_BREAK_BUSY"));
            return;
        }

        shownPlacement = placement;
        watcher = listener;
        Length = LengthFrom(Context.Settings);
        SecondsLeft = Length;
        shownSeconds = -1;
        // A break can start from a popup (the offline window): it comes above them while it runs.
        restingIndex = Owner.SiblingIndex;
        Owner.SetSiblingIndex(int.MaxValue);
        overlay.SetActive(true);
        Draw();
    }

    /// <summary>The player leaves the break early.</summary>
    public void Skip() => End(AdvertCompletion.Skipped);

    protected override void Start() => skipButton.Clicked += Skip;

    protected override void Update()
    {
        if (!IsShowing)
        {
            return;
        }

        SecondsLeft -= Context.Time.UnscaledDeltaTime;
        if (SecondsLeft <= 0)
        {
            End(AdvertCompletion.Completed);
            return;
        }

        Draw();
    }

    private void Draw()
    {
        var whole = (int)MathF.Ceiling(SecondsLeft);
        if (whole != shownSeconds && whole.TryFormat(digits, out var written, default, CultureInfo.InvariantCulture))
        {
            shownSeconds = whole;
            countdown.SetText(digits.AsSpan(0, written));
        }

        progress.Value = 1f - (SecondsLeft / Length);
    }

    private void End(AdvertCompletion state)
    {
        if (watcher is not { } heard)
        {
            return;
        }

        watcher = null;
        overlay.SetActive(false);
        Owner.SetSiblingIndex(restingIndex);
        heard.OnShowComplete(shownPlacement, state);
    }
}
