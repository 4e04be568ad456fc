using Halvex.Engine.Graphics;
using Halvex.Engine.Ui;

namespace Halvex.Ui;

/// <summary>The colours the game gives a meaning to, taken from the engine's palette.</summary>
public static class GameColors
{
    /// <summary>Money and everything it buys: balances, prices, yields.</summary>
    public static readonly Color Money = UiTheme.Accent;

    /// <summary>The premium currency and what only it buys.</summary>
    public static readonly Color Premium = UiTheme.Special;

    /// <summary>The farm's heat, as it rises towards overheating.</summary>
    public static readonly Color Heat = UiTheme.Warning;
}
