using System.Globalization;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex;

/// <summary>Once, when the game screen starts: the first theme whose days hold today colours the header, the menu bar and the background.</summary>
public sealed class ThemeChangeCalendar : Component
{
    public required IReadOnlyList<ThemeBackGround> themeList { get; init; }
    public required Image HighMenu { get; init; }
    public required Image BottomeMenu { get; init; }
    public required Image Background { get; init; }

    /// <summary>The authored look, which stays when no theme holds today; no rule applies it.</summary>
    public ThemeBackGround? defaultTheme { get; set; }

    /// <summary>A test setting: with it, the theme is chosen for the date below instead of today.</summary>
    public bool debugMode { get; set; }
    public int DateDay { get; set; }
    public int DateMouth { get; set; }
    public int DateYear { get; set; }
    public int HourDate { get; set; }
    public int MinuteDate { get; set; }
    public int SecondeDate { get; set; }

    /// <summary>The setting that turns <see cref="debugMode"/> on with its date, as "2026-12-24T20:00:00".</summary>
    public const string TestDateSetting = "theme.test.date";

    /// <summary>The theme applied, or null when no theme holds today and the authored look stays.</summary>
    public ThemeBackGround? Applied { get; private set; }

    protected override void Start()
    {
        ReadTestDate();
        var now = Context.Clock.Now;
        var when = debugMode ? TestDate() ?? now : now;
        Applied = themeList.FirstOrDefault(theme => theme.IsInTimeSlot(when, now.Year));
        if (Applied is null)
        {
            return;
        }

        HighMenu.Color = Applied.ThemeMenuHigh;
        BottomeMenu.Color = Applied.ThemeMenuBottome;
        Background.Color = Applied.BackgroundSprite;
    }

    private void ReadTestDate()
    {
        if (Context.Settings.Get(TestDateSetting) is not { Length: > 0 } text)
        {
            return;
        }

        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
        {
            Context.Log.Warning($"Setting {TestDateSetting} is not a date and time (as 2026-12-24T20:00:00); the theme follows today.");
            return;
        }

        debugMode = true;
        (DateYear, DateMouth, DateDay, HourDate, MinuteDate, SecondeDate) = (date.Year, date.Month, date.Day, date.Hour, date.Minute, date.Second);
    }

    // The fields hold any numbers; a day that does not exist chooses for today rather than stopping the screen.
    private DateTime? TestDate()
    {
        if (DateYear is < 1 or > 9999 || DateMouth is < 1 or > 12 || DateDay < 1 || DateDay > DateTime.DaysInMonth(DateYear, DateMouth))
        {
            return null;
        }

        return new DateTime(DateYear, DateMouth, DateDay).AddHours(HourDate).AddMinutes(MinuteDate).AddSeconds(SecondeDate);
    }
}
