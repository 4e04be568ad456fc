using Halvex.Engine.Ui;

namespace Halvex.Ui.Gallery;

/// <summary>A model of the gallery's pooled list: one mining rig with its output.</summary>
internal sealed class GalleryRig(int number) : IListModel
{
    public int Number { get; } = number;

    public float Output => 1.25f * (1 + (Number % 7));

    public event Action? Changed;

    /// <summary>Tells the row showing this rig to refresh (unused by the gallery, part of the model contract).</summary>
    public void Touch() => Changed?.Invoke();
}
