using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex;

/// <summary>Once, when the game screen starts: the first theme whose days hold today colours the header, the menu bar and the background.</summary>
public sealed class ThemeChangeCalendar : Component
{
    public required IReadOnlyList<ThemeBackGround> themeList;
    public required Image HighMenu;
    public required Image BottomeMenu;
    public required Image Background;

    /// <summary>The theme applied, or null when no theme holds today and the authored look stays.</summary>
    public ThemeBackGround? Applied { get; private set; }

    protected override void Start()
    {
        var now = Context.Clock.Now;
        Applied = themeList.FirstOrDefault(theme => theme.IsInTimeSlot(now));
        if (Applied is null)
        {
            return;
        }

        HighMenu.Color = Applied.ThemeMenuHigh;
        BottomeMenu.Color = Applied.ThemeMenuBottome;
        Background.Color = Applied.BackgroundSprite;
    }
}
