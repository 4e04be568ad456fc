using Halvex.Engine.Scenes;

namespace Halvex.Engine.Ui;

/// <summary>
/// Fades and locks a subtree: its drawing is multiplied by <see cref="Alpha"/>, a group at opacity 0
/// lets the pointer through, and a non-interactable group blocks the pointer without reacting to it.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Opacity of the subtree, 0 … 1 (values outside are clamped).</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes the widgets below unusable (shown disabled) while they still cover what is behind.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through the subtree to what is behind it.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>True when no enabled group on this object or above it is non-interactable.</summary>
    public static bool IsInteractableInHierarchy(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        for (var o = obj; o is not null; o = o.Parent)
        {
            var group = o.GetComponent<CanvasGroup>();
            if (group is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }
}
