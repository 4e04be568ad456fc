namespace Halvex;

/// <summary>A message for the information window, kept while it waits for the one shown before it.</summary>
internal sealed record InfoMessage(string Title, string Description, Action? Ok, InfoState State, string[] Args)
{
    public void ShowIn(PopupWindows window) => window.Show(Title, Description, Ok, State, Args);
}
