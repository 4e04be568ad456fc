using Halvex.Engine.Scenes;

namespace Halvex.App;

/// <summary>Says the game is already running on the data folder; closing the message quits.</summary>
internal sealed class AlreadyRunningNotice : Component
{
    public required PopUpManager popups;
    public required string dataFolder;

    protected override void Start() =>
        popups.ShowInfoPopup("ALREADY_RUNNING_TITLE", "ALREADY_RUNNING", () => Context.Platform.Quit(), InfoState.Error, dataFolder);
}
