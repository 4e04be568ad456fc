using System.Numerics;
using Halvex.Core.State;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// The game screen's terminal: built in the lower part of the mining column, wired to the shared balances
/// and message queue, and greeted by a short boot sequence when nothing else was queued for it.
/// </summary>
public static class TerminalOnGameScreen
{
    /// <summary>Fraction of the column's height, from the top, where the terminal starts.</summary>
    public const float Top = 0.52f;

    public static TerminalPanel Attach(SceneObject miningColumn, GameStates states, LocalizationSystem texts, IPlayGamesService? playService)
    {
        ArgumentNullException.ThrowIfNull(miningColumn);
        ArgumentNullException.ThrowIfNull(states);
        ArgumentNullException.ThrowIfNull(texts);
        var messages = states.TerminalMessages;
        var panel = TerminalBuilder.Build(miningColumn, new TerminalSetup
        {
            Localization = texts,
            Money = states.Money,
            MoneySpe = states.Premium,
            Messages = messages,
            Pseudo = states.Pseudo.Store,
            PlayService = playService,
        });
        var area = panel.Area;
        area.AnchorMin = new Vector2(0, Top);
        area.AnchorMax = Vector2.One;
        area.Pivot = new Vector2(0.5f, 0.5f);
        area.OffsetMin = new Vector2(UiTheme.Grid * 1.5f, 0);
        area.OffsetMax = new Vector2(-UiTheme.Grid * 1.5f, -UiTheme.Grid * 1.5f);
        area.Owner.AddComponent(new TerminalBootSequence(messages, texts));
        return panel;
    }
}
