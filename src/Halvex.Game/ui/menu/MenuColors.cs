using Halvex.Engine.Graphics;
using Halvex.Engine.Ui;

namespace Halvex.Menu;

/// <summary>Colours of the chosen menu button or tab, and of the others.</summary>
public static class MenuColors
{
    private static readonly Color Chosen = Color.Hex("#2F6FB8");
    private static readonly Color ChosenLight = Color.Hex("#3A85D8");

    public static readonly ButtonColors Selected = UiTheme.ButtonColors with { Normal = Chosen, Highlighted = ChosenLight, Selected = ChosenLight, Disabled = Chosen };

    public static readonly ButtonColors Other = UiTheme.ButtonColors;
}
