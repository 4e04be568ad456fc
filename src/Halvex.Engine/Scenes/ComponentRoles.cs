namespace Halvex.Engine.Scenes;

/// <summary>
/// The drawing and layout interfaces a component implements (see <see cref="Component.Roles"/>): the tree walkers
/// visit every component twice a frame, and a flag test is far cheaper than an interface cast.
/// </summary>
[Flags]
internal enum ComponentRoles
{
    None = 0,
    Drawable = 1,
    SubtreeDrawer = 2,
    ClipsChildren = 4,
    SizeFitter = 8,
    LayoutGroup = 16,
    HitTarget = 32,
    FadesGroup = 64,
}
