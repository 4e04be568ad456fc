namespace Halvex.Engine.Graphics;

/// <summary>
/// A component that draws its whole object and everything below it itself (a UI canvas applying its
/// group opacity). The scene drawer hands it the subtree and does not descend on its own.
/// </summary>
public interface ISubtreeDrawer
{
    void DrawSubtree(IRenderer renderer);
}
