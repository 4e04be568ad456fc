using Halvex.Engine.Scenes;
using Halvex.Ui.Title;

namespace Halvex.App;

/// <summary>
/// A developer hook for looking at the title: its intro skipped to the nickname field, or Play pressed at once
/// so the terminal connects to the farm. Used with --scene title.
/// </summary>
internal static class TitleDemo
{
    public static IReadOnlyList<string> Names { get; } = ["title-nickname", "title-terminal"];

    public static void Show(Scene title, string name)
    {
        title.Root.GetComponentInChildren<LogoMenuTransition>()?.Skip();
        if (name == "title-terminal")
        {
            title.Root.GetComponentInChildren<MenuGame>()?.PlayGame();
        }
    }
}
