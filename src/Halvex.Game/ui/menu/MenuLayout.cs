namespace Halvex.Menu;

/// <summary>Where the menu bar and the panels it opens sit on the game screen, in UI units.</summary>
public static class MenuLayout
{
    /// <summary>Below the header.</summary>
    public const float PanelTop = 112f;

    /// <summary>Right of the mining column.</summary>
    public const float PanelLeft = 412f;

    /// <summary>Left of the menu bar, with the screen margin and a gap.</summary>
    public const float PanelRight = 16f + MenuBarLayout.Width + 8f;

    public const float PanelBottom = 16f;
}
