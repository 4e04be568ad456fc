using Halvex.Engine;
using Halvex.Prestige;
using Halvex.Scenes;

namespace Halvex.App;

/// <summary>
/// A developer hook: once a saved game is loaded, shows the prestige panel on the level after the current one (and,
/// for prestige-out-of-reach, what Move up says while it is short), or asks the RAZ question (when the save has the
/// RAZ open), to look at them or take a screenshot.
/// </summary>
internal static class PrestigeDemo
{
    public static IReadOnlyList<string> Names { get; } = ["prestige-next", "prestige-out-of-reach", "raz-confirm"];

    public static void Show(EngineContext context, string name)
    {
        var states = GameSession.For(context).Content.GameStates;
        OnceLoaded(states.listener, () =>
        {
            var panel = OpenPrestigePanel(context);
            if (name == "raz-confirm")
            {
                context.Scenes.Current?.Root.GetComponentInChildren<ResetBonusGame>(includeInactive: true)?.AskRAZ();
                return;
            }

            // The panel shows the current level when it starts; the next frame it can move on.
            Once(states.buildFarmValue, () =>
            {
                panel?.Next();
                if (name == "prestige-out-of-reach")
                {
                    panel?.ExplainOutOfReach();
                }
            });
        });
    }

    /// <summary>Runs <paramref name="show"/> once the saved game is loaded, when the screen holds what it shows.</summary>
    private static void OnceLoaded(ListenerEventSO loaded, Action show)
    {
        void Run()
        {
            loaded.onEvent -= Run;
            show();
        }

        loaded.onEvent += Run;
    }

    /// <summary>Runs <paramref name="action"/> at the next change of <paramref name="state"/>.</summary>
    private static void Once(SO.IValueState<BigDouble> state, Action action)
    {
        void Run(BigDouble _)
        {
            state.onValueChange -= Run;
            action();
        }

        state.onValueChange += Run;
    }

    private static PrestigePanel? OpenPrestigePanel(EngineContext context)
    {
        var panel = context.Scenes.Current?.Root.GetComponentInChildren<PrestigePanel>(includeInactive: true);
        if (panel is not null && Menu.MenuSystem.Of(panel.Owner) is { } menu)
        {
            menu.Open(menu.Items.First(item => item.panel == panel.Owner));
        }

        return panel;
    }
}
