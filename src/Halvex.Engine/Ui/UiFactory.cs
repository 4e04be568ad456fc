using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;

namespace Halvex.Engine.Ui;

/// <summary>
/// Builds the common widgets in the default look, so a screen is a few lines. Each method creates a child
/// object under the given parent, filling it; place it afterwards through its <see cref="RectTransform"/>.
/// </summary>
public static partial class UiFactory
{
    /// <summary>A canvas object directly under the scene root.</summary>
    public static UiCanvas Canvas(Scene scene, string name = "Canvas")
    {
        ArgumentNullException.ThrowIfNull(scene);
        var obj = scene.CreateObject(name);
        obj.AddComponent(new RectTransform());
        return obj.AddComponent(new UiCanvas());
    }

    /// <summary>An empty UI object that fills its parent (a container to place or stack things in).</summary>
    public static RectTransform Container(SceneObject parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return parent.AddChild(name).AddComponent(new RectTransform());
    }

    /// <summary>A rounded panel with a border, in the panel colour unless given.</summary>
    public static Image Panel(SceneObject parent, string name, Color? color = null)
    {
        var image = Create<Image>(parent, name);
        image.Color = color ?? UiTheme.Panel;
        image.CornerRadius = UiTheme.Corner;
        image.BorderColor = UiTheme.Border;
        return image;
    }

    /// <summary>A plain image (a bar, an icon); it lets the pointer through.</summary>
    public static Image Image(SceneObject parent, string name, Color color, string? spriteName = null)
    {
        var image = Create<Image>(parent, name);
        image.Color = color;
        image.SpriteName = spriteName;
        image.PreserveAspect = spriteName is not null;
        image.RaycastTarget = false;
        return image;
    }

    public static Label Label(SceneObject parent, string name, string text, float size = UiTheme.TextBody, Color? color = null, TextAlign align = TextAlign.Left)
    {
        var label = Create<Label>(parent, name);
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? UiTheme.Text;
        label.Align = align;
        return label;
    }

    /// <summary>A button with a centred label named "Label"; the colour set tints its white image.</summary>
    public static Button Button(SceneObject parent, string name, string text, ButtonColors? colors = null)
    {
        var image = Create<Image>(parent, name);
        image.CornerRadius = UiTheme.Corner;
        var label = Label(image.Owner, "Label", text, UiTheme.TextBody, UiTheme.Text, TextAlign.Center);
        label.Overflow = TextOverflow.Shrink;
        label.Transform.Fill(UiTheme.Grid, 0, UiTheme.Grid, 0);
        var button = image.Owner.AddComponent(new Button { Caption = label });
        button.Colors = colors ?? UiTheme.ButtonColors;
        return button;
    }

    /// <summary>A stack container with spacing and padding in UI units.</summary>
    public static StackLayout Stack(SceneObject parent, string name, StackDirection direction, float spacing = UiTheme.Grid, float padding = 0)
    {
        var stack = Create<StackLayout>(parent, name);
        stack.Direction = direction;
        stack.Spacing = spacing;
        stack.Padding = Padding.All(padding);
        return stack;
    }

    /// <summary>A full-window dimmed backdrop that blocks everything behind it; put popups under it.</summary>
    public static ModalBackdrop Backdrop(SceneObject parent, string name = "Backdrop") => Create<ModalBackdrop>(parent, name);

    /// <summary>Sets a fixed size, for children of stacks and anchored widgets; returns the transform.</summary>
    public static RectTransform Sized(this UiWidget widget, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(widget);
        var rt = widget.Transform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = new Vector2(width, height);
        return rt;
    }

    private static T Create<T>(SceneObject parent, string name)
        where T : UiWidget, new()
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = parent.AddChild(name);
        obj.AddComponent(new RectTransform());
        return obj.AddComponent(new T());
    }
}
