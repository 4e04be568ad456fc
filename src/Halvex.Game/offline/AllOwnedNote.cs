using Halvex.Engine.Scenes;

namespace Halvex.Offline;

/// <summary>Says every slot is owned where the buy button was, once the button is hidden.</summary>
public sealed class AllOwnedNote : Component
{
    public required SceneObject note { get; init; }
    public required SceneObject buy { get; init; }

    protected override void Update()
    {
        if (note.ActiveSelf == buy.ActiveSelf)
        {
            note.SetActive(!buy.ActiveSelf);
        }
    }
}
