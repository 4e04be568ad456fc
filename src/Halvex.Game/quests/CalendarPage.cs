/*
 * Builds one button per entry of the season's calendar, lays them out in rows under an explanatory
 * line, and gives each a reward icon, a state mark and a ChrismasCalendarDay component that
 * handles the click and the payment. The tiles are handed the same list of claimed days from the
 * game state, and the components are returned in calendar order.
 */
using System.Numerics;
using Halvex.Core.State;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;
using Halvex.Ui;
using Halvex.Ui.Icons;

namespace Halvex;

/// <summary>The December calendar's page: a grid of day tiles, each paying on its own day, with a line that says so.</summary>
public static class CalendarPage
{
    private const int Columns = 5;
    private const float TileWidth = 128f;
    private const float TileHeight = 76f;
    private const float Gap = 8f;

    public static IReadOnlyList<ChrismasCalendarDay> Build(SceneObject page, GameStates states, LocalizationSystem texts, Seasons seasons, Func<RewardAnimationManager?> animations)
    {
        ArgumentNullException.ThrowIfNull(seasons);
        var about = UiFactory.Label(page, "About", string.Empty, UiTheme.TextSmall, UiTheme.MutedText).Localize(texts, "CALENDAR_ABOUT");
        about.Wrap = true;
        about.Overflow = TextOverflow.Shrink;
        // As wide as the grid: 5 × (128 + 8) - 8 = 672, since no gap follows the last column.
        about.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2((Columns * (TileWidth + Gap)) - Gap, 36));
        var kinds = Scenes.Rewards.RewardKinds.Daily(states);
        var tiles = new List<ChrismasCalendarDay>();
        for (var i = 0; i < seasons.Calendar.Count; i++)
        {
            var tile = seasons.Calendar[i];
            var button = UiFactory.Button(page, "Day" + tile.Day, string.Empty, tile.Day == 25 ? UiTheme.AccentButtonColors : null);
            // The index, not the day number, picks the cell: i = 7 gives column 2, row 1, so x = 2
            // × 136 = 272 and y = 44 + 84 = 128. Starting at 44 leaves 8 below the 36-high line.
            button.Transform.Place(Vector2.Zero, new Vector2(i % Columns * (TileWidth + Gap), 44 + (i / Columns * (TileHeight + Gap))), new Vector2(TileWidth, TileHeight));
            // The button's own label, found by its child name, is reused for the day; it starts
            // empty because the tile component writes the number.
            var number = button.Owner.Find("Label")!.GetComponent<Label>()!;
            number.FontSize = UiTheme.TextTitle;
            number.Bold = true;
            var icon = UiFactory.Image(button.Owner, "Reward", Color.White, kinds[tile.Kind].iconUIName);
            icon.Transform.Place(new Vector2(1, 1), new Vector2(-6, -6), new Vector2(22, 22), new Vector2(1, 1));
            var mark = UiFactory.Image(button.Owner, "Mark", Color.White, IconNames.Check);
            mark.Transform.Place(Vector2.Zero, new Vector2(6, 6), new Vector2(26, 26));
            // The order in spritesStats matters: ChangeStat reads index 0 for claimed and 1 for
            // missed. The animations function is called when a reward is paid, not here, and may
            // return null.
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
}
