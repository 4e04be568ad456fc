/*
 * Lays out one button per entry of the season's calendar and gives each a ChrismasCalendarDay,
 * which handles the claim and the mark. Build makes the line of text first, works out the number
 * of rows, then fills the grid row by row, five tiles across. Cell positions a tile by shares of
 * the page, so the grid resizes without being rebuilt.
 */
using System.Numerics;
using Halvex.Core.State;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Shop;
using Halvex.SO;
using Halvex.Ui;
using Halvex.Ui.Icons;

namespace Halvex;

/// <summary>
/// The December calendar's page: a grid of day tiles, each paying on its own day, with a line that says so. The
/// grid shares the page below the line, so it fits whatever room the window leaves.
/// </summary>
public static class CalendarPage
{
    private const int Columns = 5;
    private const float Gap = 8f;
    private const float GridTop = 44f;

    public static IReadOnlyList<ChrismasCalendarDay> Build(SceneObject page, GameStates states, LocalizationSystem texts, Seasons seasons, Func<RewardAnimationManager?> animations)
    {
        ArgumentNullException.ThrowIfNull(seasons);
        var about = UiFactory.Label(page, "About", string.Empty, UiTheme.TextSmall, UiTheme.MutedText).Localize(texts, "CALENDAR_ABOUT");
        about.Wrap = true;
        about.Overflow = TextOverflow.Shrink;
        about.Between(0, 0, 0, 36);
        // Rounds up so that a partly filled last row gets its space: 24 or 25 tiles give 5 rows,
        // 26 give 6.
        var rows = (seasons.Calendar.Count + Columns - 1) / Columns;
        var kinds = Scenes.Rewards.RewardKinds.Daily(states);
        var tiles = new List<ChrismasCalendarDay>();
        for (var i = 0; i < seasons.Calendar.Count; i++)
        {
            var tile = seasons.Calendar[i];
            var button = UiFactory.Button(page, "Day" + tile.Day, string.Empty, tile.Day == 25 ? UiTheme.AccentButtonColors : null);
            Cell(button.Transform, i % Columns, i / Columns, rows);
            var number = button.Owner.Find("Label")!.GetComponent<Label>()!;
            number.FontSize = UiTheme.TextTitle;
            number.Bold = true;
            // The icon comes from the same kind the tile later pays, so the picture and the reward
            // agree.
            var icon = UiFactory.Image(button.Owner, "Reward", Color.White, kinds[tile.Kind].iconUIName);
            icon.Transform.Place(new Vector2(1, 1), new Vector2(-6, -6), new Vector2(22, 22), new Vector2(1, 1));
            var mark = UiFactory.Image(button.Owner, "Mark", Color.White, IconNames.Check);
            mark.Transform.Place(Vector2.Zero, new Vector2(6, 6), new Vector2(26, 26));
            tiles.Add(button.Owner.AddComponent(new ChrismasCalendarDay
            {
                calendarDay = tile.Day,
                buttonCalendarDay = button,
                textCalendarDay = number,
                listChrismasDay = states.listChrismasDay,
                imageEtat = mark,
                spritesStats = [(IconNames.Check, GameColors.Money), (IconNames.Cross, UiTheme.MutedText)],
                typeRewardRetenu = kinds[tile.Kind],
                quantitéReward = tile.Quantity,
                animations = animations,
            }));
        }

        return tiles;
    }

    // Column c of the page's width and row r of its height under the line, less half a gap on every side.
    private static void Cell(RectTransform tile, int column, int row, int rows)
    {
        // Anchors divide the whole page height, so this offset moves each row edge down by a
        // shrinking part of GridTop: 44 at the first edge, 0 at the last. With 5 rows, edge 1
        // moves 35.2, which leaves every row a fifth of the height under the line.
        float Top(int r) => GridTop * (1 - ((float)r / rows));
        tile.AnchorMin = new Vector2((float)column / Columns, (float)row / rows);
        tile.AnchorMax = new Vector2((float)(column + 1) / Columns, (float)(row + 1) / rows);
        tile.Pivot = Vector2.Zero;
        // The outer columns get no inset at the page's sides, so the grid lines up with the page's
        // edges.
        tile.OffsetMin = new Vector2(column == 0 ? 0 : Gap / 2, Top(row) + (Gap / 2));
        tile.OffsetMax = new Vector2(column == Columns - 1 ? 0 : -Gap / 2, Top(row + 1) - (Gap / 2));
    }
}
