using System.Globalization;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Menu;
using Halvex.Shop;
using Halvex.Ui.Info;

namespace Halvex.Scenes.Tour;

/// <summary>
/// Every screen a player can bring up on the game screen, in the order of the menu bar: each panel on each of its
/// tabs, the options and their save window, the key overview, the play screens and the popups that matter. The
/// stops are read from the built screen, so a panel that joins the menu bar joins the tour.
/// </summary>
public static class ScreenTour
{
    /// <summary>The stops of a loaded game screen.</summary>
    public static IReadOnlyList<TourStop> Stops(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var stops = new List<TourStop> { new("screen", _ => { }) };
        var menu = Find<MenuSystem>(scene);
        foreach (var item in menu.Items)
        {
            stops.AddRange(PanelStops(scene, menu, item));
        }

        stops.AddRange(
        [
            new("tutorial-page", s => Find<Tutorial.TutorialPanel>(s).ShowFirstPage()),
            // An achievement's notice while a panel is open: it takes a place of its own, beside the panel's controls.
            new("achievement-notice", s =>
            {
                Find<ShopPanel>(s).Open(ShopList.Buildings);
                Find<AchievementNotice>(s).Preview(GameSession.For(s.Context).PlayService.Achievements[0]);
            }),
            new("options", s => Find<OptionsPanel>(s).Open()),
            new("options-save", s =>
            {
                var options = Find<OptionsPanel>(s);
                options.Open();
                options.Owner.Find(SaveOptionsSection.WindowName)!.SetActive(true);
            }),
            new("options-save-backups", s =>
            {
                var options = Find<OptionsPanel>(s);
                options.Open();
                options.Owner.Find(SaveOptionsSection.WindowName)!.SetActive(true);
                options.Owner.Find(SaveOptionsSection.BackupsName)!.SetActive(true);
            }),
            new("keys", s => Find<KeyOverview>(s).Open()),
            new("leaderboard", s => Find<PlayScreens>(s).ShowLeaderboard(GPGSIds.leaderboard_best_score)),
            new("achievements", s => Find<PlayScreens>(s).ShowAchievements()),
            new("popup-offline", s => Popups(s).ShowOfflinePopup("OFFLINE_TITTLE", "OFFLINE_DESCRIPTION", null, Find<Lifecycle.Game>(s).States.rendement.Value * OfflineSeconds * OfflineShare, 1f, OfflineShare, OfflineSeconds)),
            // The question before something that cannot be undone; answering it here does nothing.
            new("popup-confirm", s => Popups(s).ShowDestructiveConfirmPopup("REMOVE_TITLE", "REMOVE_DESCRIPTION", () => { })),
            new("popup-message", s => Popups(s).ShowInfoPopup("DEMO_INFO_TITLE", "DEMO_INFO_TEXT", null, InfoState.Warning)),
            new("popup-waiting", s => Popups(s).ShowWaittingPopup("PLEASE_WAIT_SEND_ISSUE", "PLEASE_WAIT_SEND_WORKING_ISSUE", out _)),
            new("patch-notes", s => Popups(s).ShowPatchNotePopup(GameSession.For(s.Context).Content.PatchNotes[^1])),
            new("sponsor-break", s => Find<SponsorBreak>(s).ShowAdvert(Ads.BonusAdsSystem.Placement, Find<Ads.BonusAdsSystem>(s))),
        ]);
        stops.AddRange(TipStops(scene));
        return stops;
    }

    /// <summary>The card of each tooltip on the bare screen (the header, the mining column), once each; the panels' own go with their panels.</summary>
    private static IEnumerable<TourStop> TipStops(Scene scene) =>
        Shown<ToolTips>(scene).Where(tip => !InPanel(scene, tip.Owner)).DistinctBy(tip => tip.localizationKey_Title).Select(tip =>
            new TourStop("tip-" + tip.localizationKey_Title.Replace("TOOLTIP_", string.Empty, StringComparison.Ordinal).Replace("_TITLE", string.Empty, StringComparison.Ordinal).ToLowerInvariant(), s => Find<ToolTipCard>(s).Hover(tip)));

    /// <summary>Closes every panel, window and popup the tour may have opened; popups close by their own animation.</summary>
    public static void CloseAll(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Find<MenuSystem>(scene).CloseAllPanel();
        var options = Find<OptionsPanel>(scene);
        // Closing the options closes the windows that lead on from them.
        options.Close();
        Find<KeyOverview>(scene).Close();
        Find<PlayScreens>(scene).CloseAll();
        Find<AchievementNotice>(scene).Dismiss();
        if (Find<ToolTipCard>(scene).Shown is { } tip)
        {
            Find<ToolTipCard>(scene).Leave(tip);
        }

        var sponsor = Find<SponsorBreak>(scene);
        if (sponsor.IsShowing)
        {
            sponsor.Skip();
        }

        foreach (var popup in Shown<PopupWindows>(scene))
        {
            popup.Yes();
        }
    }

    /// <summary>True once nothing is left over the bare game screen.</summary>
    public static bool IsClear(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return Find<MenuSystem>(scene).Current is null && !Find<OptionsPanel>(scene).IsOpen && !Find<KeyOverview>(scene).IsOpen &&
               !Find<SponsorBreak>(scene).IsShowing && Shown<PopupWindows>(scene).Count == 0 && Shown<ModalBackdrop>(scene).Count == 0;
    }

    // What the offline window of the tour shows: a night away at the share of the first batteries.
    private const double OfflineSeconds = 8 * 3600;
    private const double OfflineShare = 0.1;

    /// <summary>A panel's stops: one per list of the shop, one per tab of a panel with tabs, else one.</summary>
    private static IEnumerable<TourStop> PanelStops(Scene scene, MenuSystem menu, MenuItem item)
    {
        var name = item.toggle.Owner.Name.ToLowerInvariant();
        if (Find<ShopPanel>(scene) is { } shop && shop.item == item)
        {
            return Enum.GetValues<ShopList>().Select(list => new TourStop(name + "-" + list.ToString().ToLowerInvariant(), _ => shop.Open(list)));
        }

        if (item.panel.GetComponentInChildren<SousMenuScollView>(includeInactive: true) is not { } tabs)
        {
            return [new TourStop(name, _ => menu.Open(item))];
        }

        return tabs.menu.Select((tab, index) => new TourStop(name + "-" + (index + 1).ToString(CultureInfo.InvariantCulture), _ =>
        {
            menu.Open(item);
            tabs.OpenPanel(tab);
        }));
    }

    private static bool InPanel(Scene scene, SceneObject obj)
    {
        var panels = Find<MenuSystem>(scene).Items.Select(item => item.panel).ToHashSet();
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (panels.Contains(o))
            {
                return true;
            }
        }

        return false;
    }

    private static PopUpManager Popups(Scene scene) => PopUpManager.Instance(scene.Context) ?? throw new InvalidOperationException("the game screen has no popup service");

    private static T Find<T>(Scene scene)
        where T : Component =>
        scene.Root.GetComponentInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException("the game screen has no " + typeof(T).Name);

    private static List<T> Shown<T>(Scene scene)
        where T : Component
    {
        var found = new List<T>();
        scene.Root.GetComponentsInChildren(found, includeInactive: false);
        return found;
    }
}
