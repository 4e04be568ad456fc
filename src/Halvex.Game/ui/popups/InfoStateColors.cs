using Halvex.Engine.Graphics;
using Halvex.Engine.Ui;
using Halvex.Ui;

namespace Halvex;

/// <summary>The title colour of each severity, taken from the game's palette.</summary>
public static class InfoStateColors
{
    /// <summary>The colour of <paramref name="state"/>; false for a value that is not a severity.</summary>
    public static bool TryGetTitleColor(InfoState state, out Color color)
    {
        color = state switch
        {
            InfoState.None => UiTheme.Text,
            InfoState.Warning => GameColors.Heat,
            InfoState.Error => UiTheme.Danger,
            InfoState.Ok => GameColors.Money,
            _ => default,
        };
        return Enum.IsDefined(state);
    }
}
