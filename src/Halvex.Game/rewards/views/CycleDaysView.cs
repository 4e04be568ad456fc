using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Ui;

namespace Halvex;

/// <summary>The seven days of the cycle as a row of marks: days already taken in green, today's in amber, the rest muted.</summary>
public sealed class CycleDaysView : Component
{
    public required DailyRewardCycle cycle { get; init; }

    /// <summary>One background per day, with its label as a child.</summary>
    public required IReadOnlyList<Image> days { get; init; }

    protected override void Start()
    {
        cycle.onDayChange += Redraw;
        Redraw();
    }

    private void Redraw()
    {
        for (var i = 0; i < days.Count; i++)
        {
            var (fill, text) = i < cycle.currentLvl ? (GameColors.Money.WithAlpha(0.25f), GameColors.Money)
                : i == cycle.currentLvl ? (GameColors.Heat.WithAlpha(0.3f), GameColors.Heat)
                : (UiTheme.Surface, UiTheme.MutedText);
            days[i].Color = fill;
            if (days[i].Owner.GetComponentInChildren<Label>() is { } label)
            {
                label.Color = text;
            }
        }
    }
}
