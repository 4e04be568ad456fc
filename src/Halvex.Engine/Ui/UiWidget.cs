using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;

namespace Halvex.Engine.Ui;

/// <summary>Base of the widgets: a component placed by the <see cref="RectTransform"/> of its object (added when missing).</summary>
public abstract class UiWidget : Component
{
    private RectTransform? transform;

    /// <summary>The transform of the object, created on first use when the object has none.</summary>
    public RectTransform Transform => transform ??= Owner.GetComponent<RectTransform>() ?? Owner.AddComponent(new RectTransform());

    /// <summary>The widget's rectangle in window pixels, from the last layout.</summary>
    public RectF Rect => Transform.Rect;

    /// <summary>The canvas the widget was last laid out by.</summary>
    public UiCanvas? Canvas => Transform.Canvas;

    /// <summary>Window pixels per UI unit.</summary>
    public float Scale => Transform.Scale;
}
