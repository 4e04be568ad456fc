using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Ui.Info;

/// <summary>A preview aid: one image per icon, made as children of its object when it is created, each showing its icon.</summary>
public sealed class IconPreview : Component
{
    public required IReadOnlyList<string> icons { get; init; }

    /// <summary>The side of each image, in UI units.</summary>
    public required float size { get; init; }

    protected override void Awake()
    {
        foreach (var icon in icons)
        {
            UiFactory.Image(Owner, icon, Color.White, icon).Sized(size, size);
        }
    }
}
