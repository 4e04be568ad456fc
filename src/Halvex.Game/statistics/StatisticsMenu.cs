/*
 * Builds the statistics window once, when Attach is called, and hooks it to the menu. Attach
 * creates the window and its tab pages, then hands each page to its own step: figures, chart,
 * achievements and credits. The rows start with empty value texts; components placed on the labels
 * or the page hold the state they show, so nothing here runs per frame. Value labels are also
 * registered by row name in the StatisticsFigures that Attach returns beside the menu item. Row
 * sizes come from shared constants, because the scroll heights are computed from them before any
 * row exists.
 */
using System.Numerics;
using Halvex.Core.State;
using Halvex.Economy;
using Halvex.Engine.Graphics;
using Halvex.Ui.Icons;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Ui.Info;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.Shop;
using Halvex.SO;
using Halvex.Ui;

namespace Halvex.Statistics;

/// <summary>
/// Puts the statistics panel into the game screen, behind the menu bar's key S: the figures of the whole game,
/// the chart of money and yield, a row per achievement, and the credits.
/// </summary>
public static class StatisticsMenu
{
    /// <summary>
    /// Names both the window object and its menu entry.
    /// </summary>
    public const string ObjectName = "Statistics";
    public const Key OpenKey = Key.S;

    /// <summary>
    /// Height of a main figure row and of the block that holds a counter; BuildFigures multiplies
    /// it, so rows and scroll height change together.
    /// </summary>
    private const float RowHeight = 34;

    /// <summary>The earnings by source, under the total: lower, so every figure fits the panel at 720 units of height.</summary>
    private const float SourceRowHeight = 26;
    /// <summary>
    /// Gap between stacked rows. It counts towards the scroll height: n rows need n - 1 gaps.
    /// </summary>
    private const float RowSpacing = 2;
    private const float AchievementRowHeight = 52;
    /// <summary>
    /// Share of a row's width given to the value, on the right. Names end where it begins, at 1 -
    /// 0.42 = 0.58 of the width.
    /// </summary>
    private const float ValueWidth = 0.42f;

    /// <summary>The tabs, in order; each tab's page is "Page" + its index.</summary>
    public static readonly string[] TabKeys = ["STATS_TAB_FIGURES", "STATS_TAB_CHART", "STATS_TAB_ACHIEVEMENTS", "STATS_TAB_CREDITS"];

    /// <summary>
    /// Call once per canvas: each call builds a new window and adds a new menu entry. The returned
    /// figures do not hold TimePlayed and Resets until their blocks have run their templates.
    /// </summary>
    public static (MenuItem Item, StatisticsFigures Figures) Attach(SceneObject canvas, MenuSystem menu, GameStates states, LocalizationSystem texts, LocalPlayGamesService service, CreditsSO credits)
    {
        // Checked before the window is created, so a null menu or state leaves nothing half-built
        // on the canvas.
        ArgumentNullException.ThrowIfNull(menu);
        ArgumentNullException.ThrowIfNull(states);
        var window = MenuWindow.Create(canvas, ObjectName, "STATS_TITLE", texts);
        // Must come before the Find calls below, since the pages they look up belong to these
        // tabs. The page numbers follow the order of TabKeys, so moving a key means moving its
        // page's content too.
        window.Tabs(TabKeys);
        var content = window.Content.Owner;
        var figures = new StatisticsFigures();
        BuildFigures(content.Find("Page0")!, states, texts, figures);
        var chart = content.Find("Page1")!.AddChild("Chart").AddComponent(new HistoryChart { history = states.Statistics.History, texts = texts });
        chart.Transform.Fill();
        BuildAchievements(content.Find("Page2")!, service, texts);
        BuildCredits(content.Find("Page3")!, credits, texts);
        return (menu.Add(new MenuEntry(ObjectName, StatisticsIcon.Name, "MENU_STATISTICS", OpenKey, window.Panel, window.Close, window.Title)), figures);
    }

    /// <summary>
    /// Adds the rows in the order they are shown. Two are counters built later by a template; the
    /// others are built at once and bound to their BigDouble state.
    /// </summary>
    private static void BuildFigures(SceneObject page, GameStates states, LocalizationSystem texts, StatisticsFigures figures)
    {
        var statistics = states.Statistics;
        // Nine main rows plus one lower row per earnings source, with one gap fewer than rows.
        // With 4 sources: 9 * 34 + 4 * 26 + 12 * 2 = 434. Adding or removing a main row means
        // changing both the 9 and the 8, or the scrolled area no longer matches its rows.
        var height = (9 * RowHeight) + (Earnings.Sources.Count * SourceRowHeight) + ((8 + Earnings.Sources.Count) * RowSpacing);
        var rows = Rows(page, "Figures", height);
        Counter(rows, "TimePlayed", new InfoGameItemDouble
        {
            value = statistics.timePlayed,
            template = block =>
            {
                // Runs when the block calls the template, so the label is created and registered
                // in figures only then. The row goes inside the block, not directly into the
                // stack, which keeps its place under the title.
                var playTime = FigureRow(figures, block, "TimePlayed", "STATS_TIME_PLAYED", texts, indent: false);
                playTime.Owner.AddComponent(new PlayTimeLabel { timePlayed = statistics.timePlayed, label = playTime, texts = texts });
                return Filling(playTime);
            },
        });
        Amount(FigureRow(figures, rows.Owner, "TotalEarned", "STATS_TOTAL_EARNED", texts, indent: false), statistics.Earnings.Total, GameColors.Money);
        foreach (var source in Earnings.Sources)
        {
            // The text key is built from the source's name in upper case, so a new source gets its
            // row and height by itself but needs a text under the matching STATS_EARNED_ key.
            Amount(FigureRow(figures, rows.Owner, "Earned" + source, "STATS_EARNED_" + source.ToString().ToUpperInvariant(), texts, indent: true), statistics.Earnings.From(source), UiTheme.Text);
        }

        Amount(FigureRow(figures, rows.Owner, "Mines", "STATS_MINES", texts, indent: false), statistics.nbrMine, UiTheme.Text);
        Amount(FigureRow(figures, rows.Owner, "CriticalStrikes", "STATS_CRITICAL_STRIKES", texts, indent: false), statistics.nbrCriticalStrike, GameColors.Heat);
        Amount(FigureRow(figures, rows.Owner, "BuildingsBought", "STATS_BUILDINGS_BOUGHT", texts, indent: false), statistics.nbrBuildingsBought, UiTheme.Text);
        Amount(FigureRow(figures, rows.Owner, "UpgradesBought", "STATS_UPGRADES_BOUGHT", texts, indent: false), statistics.nbrUpgradesBought, UiTheme.Text);
        Amount(FigureRow(figures, rows.Owner, "PrestigeLevels", "STATS_PRESTIGE_LEVELS", texts, indent: false), statistics.nbrPrestigeLevels, GameColors.Premium);
        Counter(rows, "Resets", new InfoGameItemInt
        {
            value = states.nbrRAZ,
            template = block =>
            {
                var resets = FigureRow(figures, block, "Resets", "STATS_RESETS", texts, indent: false);
                resets.Color = GameColors.Premium;
                // The component sits on the value label's own object and reads the same state as
                // the item's value above; the two must stay the same state.
                resets.Owner.AddComponent(new InfoGameIntTxt { value = states.nbrRAZ, typeValue = TypeValue.NOTHING });
                return Filling(resets);
            },
        });
        BestYield(figures, rows, statistics.bestRendement, texts);
    }

    /// <summary>A figure of a whole-number or 64-bit float state, made by its block when the panel first starts, in its place among the rows.</summary>
    private static void Counter(StackLayout rows, string name, InfoGameItem item)
    {
        // The block takes its place in the stack now, at full row height, so rows added after it
        // stay below even though its content comes later.
        var block = UiFactory.Container(rows.Owner, name + "Block");
        block.SizeDelta = new Vector2(0, RowHeight);
        block.Owner.AddComponent(new InfoGame { test = [item] });
    }

    /// <summary>A figure row made inside its block, filling it.</summary>
    private static SceneObject Filling(Label value)
    {
        // Relies on FigureRow putting the value label directly under the row: the label's parent
        // is the row itself, which the template has to return.
        var row = value.Owner.Parent!;
        row.GetComponent<RectTransform>()!.Fill();
        return row;
    }

    /// <summary>A value label that shows an amount in the chosen notation.</summary>
    private static void Amount(Label label, IValueState<BigDouble> value, Color color)
    {
        label.Color = color;
        label.Owner.AddComponent(new InfoGameBigDoubleTxt { value = value, typeValue = TypeValue.DOUBLE_VALUE });
    }

    /// <summary>The best yield, with the money's icon and "/s", in a rich-text amount label.</summary>
    private static void BestYield(StatisticsFigures figures, StackLayout rows, IValueState<BigDouble> best, LocalizationSystem texts)
    {
        // FigureRow makes a plain label, but the icon needs rich text, so this row starts from the
        // bare frame and does the remaining steps itself: create the value, place it in the column
        // and register it.
        var row = FigureFrame(rows.Owner, "BestYield", "STATS_BEST_YIELD", texts, indent: false);
        var label = row.AddChild("Value").AddComponent(new RichTextLabel { Align = TextAlign.Right, FontSize = UiTheme.TextBody, Color = GameColors.Money, WordWrap = false, VerticalAlign = VerticalAlign.Middle });
        ValueColumn(label);
        figures.Add("BestYield", label);
        label.Owner.AddComponent(new VelloroUIBigBoubleIcon { textUI = label, valueSO = best, spriteName = IconNames.Dollars, suffix = "/s", reduceMoinsDeMilleNumber = true });
    }

    /// <summary>
    /// Lays out one row per achievement with empty texts, then gives the labels to AchievementRows
    /// together with the service and the texts.
    /// </summary>
    private static void BuildAchievements(SceneObject page, LocalPlayGamesService service, LocalizationSystem texts)
    {
        var summary = UiFactory.Label(page, "Summary", string.Empty, UiTheme.TextBody, UiTheme.MutedText);
        summary.Transform.TopStrip(28, 0, UiTheme.Grid, UiTheme.Grid);
        // Each row counts 52 + 2 units, so 10 achievements make 540, including one gap after the
        // last row. The list starts at 36, which clears the 28-unit summary strip by 8.
        var list = Rows(page, "Achievements", service.Achievements.Count * (AchievementRowHeight + RowSpacing), top: 36);
        // Kept in the service's order: entry i holds the name, description and state labels of
        // achievement i.
        var rows = new List<(Label, Label, Label)>(service.Achievements.Count);
        for (var i = 0; i < service.Achievements.Count; i++)
        {
            var row = UiFactory.Container(list.Owner, "Achievement" + i);
            row.SizeDelta = new Vector2(0, AchievementRowHeight);
            // Even rows take the surface colour and odd rows the panel colour, so neighbours stay
            // distinguishable.
            UiFactory.Image(row.Owner, "Back", i % 2 == 0 ? UiTheme.Surface : UiTheme.Panel).Transform.Fill();
            var name = UiFactory.Label(row.Owner, "Name", string.Empty, UiTheme.TextBody);
            name.Bold = true;
            name.Overflow = TextOverflow.Shrink;
            // The 52-unit row is shared by two lines: the name takes 4 to 26 from the top, the
            // description 28 to 48.
            name.Transform.Fill(UiTheme.Grid, 4, 0, 26);
            // Name and description end at 1 - 0.42 + 0.1 = 0.68 of the width, where the state
            // begins. All three anchors use this sum and must change together to avoid overlap.
            name.Transform.AnchorMax = new Vector2(1 - ValueWidth + 0.1f, 1);
            var description = UiFactory.Label(row.Owner, "Description", string.Empty, UiTheme.TextSmall, UiTheme.MutedText);
            description.Overflow = TextOverflow.Shrink;
            description.Transform.Fill(UiTheme.Grid, 28, 0, 4);
            description.Transform.AnchorMax = new Vector2(1 - ValueWidth + 0.1f, 1);
            var state = UiFactory.Label(row.Owner, "State", string.Empty, UiTheme.TextBody, UiTheme.MutedText, TextAlign.Right);
            state.Overflow = TextOverflow.Shrink;
            state.Transform.Fill(UiTheme.Grid, 0, UiTheme.Grid, 0);
            state.Transform.AnchorMin = new Vector2(1 - ValueWidth + 0.1f, 0);
            rows.Add((name, description, state));
        }

        // Added last, once the list of labels is complete.
        page.AddComponent(new AchievementRows { service = service, texts = texts, summary = summary, rows = rows });
    }

    /// <summary>
    /// Makes an empty scrolled text; CreditText receives the credits, the label, the scroll view
    /// and the texts to fill it.
    /// </summary>
    private static void BuildCredits(SceneObject page, CreditsSO credits, LocalizationSystem texts)
    {
        var view = UiFactory.ScrollView(page, "Credits");
        view.Transform.Fill();
        // Keep the lines clear of the scroll bar.
        view.Content!.TopStrip(0, 0, 0, UiTheme.Grid * 3);
        // The label sits on the scroll content itself and fits its height to the text, which is
        // why the strip above can start at height 0.
        var text = view.Content.Owner.AddComponent(new RichTextLabel { WordWrap = true, FitHeight = true });
        view.Owner.AddComponent(new CreditText { lescredits = credits, credit = text, scrollbar = view, traduction = texts });
    }

    /// <summary>A scrolled stack of rows, <paramref name="height"/> tall in all.</summary>
    private static StackLayout Rows(SceneObject page, string name, float height, float top = 0)
    {
        var view = UiFactory.ScrollView(page, name);
        view.Transform.Fill(0, top, 0, 0);
        view.Content!.TopStrip(height, 0, 0, UiTheme.Grid * 2);
        var stack = UiFactory.Stack(view.Content.Owner, "Rows", StackDirection.Vertical, RowSpacing);
        stack.Transform.Fill();
        return stack;
    }

    /// <summary>A row with its localized name on the left; returns the value label on the right.</summary>
    private static Label FigureRow(StatisticsFigures figures, SceneObject parent, string name, [LocalizationKey] string key, LocalizationSystem texts, bool indent)
    {
        // The frame brings the name and background; only the value is added here. Its registration
        // name is the row's name, so names must differ between rows.
        var row = FigureFrame(parent, name, key, texts, indent);
        var value = UiFactory.Label(row, "Value", string.Empty, UiTheme.TextBody, UiTheme.Text, TextAlign.Right);
        value.Bold = !indent;
        value.Overflow = TextOverflow.Shrink;
        ValueColumn(value);
        figures.Add(name, value);
        return value;
    }

    /// <summary>
    /// Shared by plain and rich-text rows. An indented row is lower, with smaller muted text and a
    /// deeper left margin, which marks it as part of the total above it.
    /// </summary>
    private static SceneObject FigureFrame(SceneObject parent, string name, [LocalizationKey] string key, LocalizationSystem texts, bool indent)
    {
        var row = UiFactory.Container(parent, name);
        row.SizeDelta = new Vector2(0, indent ? SourceRowHeight : RowHeight);
        UiFactory.Image(row.Owner, "Back", indent ? UiTheme.Panel : UiTheme.Surface).Transform.Fill();
        var label = UiFactory.Label(row.Owner, "Name", string.Empty, indent ? UiTheme.TextSmall + 2 : UiTheme.TextBody, indent ? UiTheme.MutedText : UiTheme.Text).Localize(texts, key);
        label.Overflow = TextOverflow.Shrink;
        label.Transform.Fill(indent ? UiTheme.Grid * 4 : UiTheme.Grid * 2, 0, 0, 0);
        // Set after Fill so that the name stops at 0.58 of the width, exactly where ValueColumn
        // starts the value.
        label.Transform.AnchorMax = new Vector2(1 - ValueWidth, 1);
        return row.Owner;
    }

    /// <summary>
    /// Takes any widget, so plain and rich-text values line up in the same right-hand column.
    /// </summary>
    private static void ValueColumn(UiWidget value)
    {
        value.Transform.Fill(0, 0, UiTheme.Grid * 2, 0);
        value.Transform.AnchorMin = new Vector2(1 - ValueWidth, 0);
    }
}
