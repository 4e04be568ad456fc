using Halvex.Engine.Graphics;
using Halvex.Engine.Ui;

namespace Halvex.Ui;

/// <summary>The colours the game gives a meaning to, taken from the engine's palette.</summary>
public static class GameColors
{
    /// <summary>Money and everything it buys: balances, prices, yields.</summary>
    public static readonly Color Money = UiTheme.Accent;
}
