namespace Halvex.Engine.Ui;

/// <summary>
/// A component that places the children of its object (stacks, list views). The canvas calls it during
/// layout once the object's own rectangle is known and before the children are visited.
/// </summary>
public interface ILayoutGroup
{
    void ArrangeChildren(UiLayoutPass pass);
}
