using Halvex.Engine.Scenes;

namespace Halvex.Ui.Info;

/// <summary>
/// A block of figures made from templates: when it starts, one copy of each entry's template under its object, in
/// the list's order, each entry following its state object until the block goes.
/// </summary>
public sealed class InfoGame : Component
{
    private readonly List<SceneObject> copies = [];

    public required IReadOnlyList<InfoGameItem> test { get; init; }

    /// <summary>The copies made, one per entry.</summary>
    public IReadOnlyList<SceneObject> Copies => copies;

    protected override void Start()
    {
        foreach (var item in test)
        {
            copies.Add(item.template(Owner));
            item.Subscribe();
        }
    }

    protected override void OnDestroy()
    {
        foreach (var item in test)
        {
            item.Unsubscribe();
        }
    }
}
