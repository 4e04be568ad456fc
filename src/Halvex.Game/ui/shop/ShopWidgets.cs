using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;

namespace Halvex.Shop;

/// <summary>The small pieces the shop rows are made of: rich-text labels and buttons that show a rich-text price.</summary>
public static class ShopWidgets
{
    public static RichTextLabel Text(SceneObject parent, string name, float size, Color color, TextAlign align = TextAlign.Left)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = parent.AddChild(name);
        obj.AddComponent(new RectTransform());
        return obj.AddComponent(new RichTextLabel { FontSize = size, Color = color, Align = align, VerticalAlign = VerticalAlign.Middle });
    }

    /// <summary>A button whose plain label is replaced by a centred rich-text label named "Price".</summary>
    public static (Button Button, RichTextLabel Price) PriceButton(SceneObject parent, string name, float textSize)
    {
        var button = UiFactory.Button(parent, name, string.Empty);
        button.Owner.Find("Label")!.Destroy();
        var price = Text(button.Owner, "Price", textSize, UiTheme.Text, TextAlign.Center);
        price.WordWrap = false;
        price.Transform.Fill(UiTheme.Grid, 0, UiTheme.Grid, 0);
        return (button, price);
    }

    /// <summary>Places a widget at a fixed offset from the top-left corner of its parent.</summary>
    public static RectTransform TopLeft(this UiWidget widget, float x, float y, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(widget);
        return widget.Transform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
    }

    /// <summary>Places a widget at a fixed offset from the top-right corner of its parent.</summary>
    public static RectTransform TopRight(this UiWidget widget, float right, float y, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(widget);
        return widget.Transform.Place(new Vector2(1, 0), new Vector2(-right, y), new Vector2(width, height));
    }

    /// <summary>Stretches a widget from a left offset to a right offset, at a fixed height from the top.</summary>
    public static RectTransform Between(this UiWidget widget, float left, float right, float y, float height)
    {
        ArgumentNullException.ThrowIfNull(widget);
        var rt = widget.Transform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = new Vector2(1, 0);
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(-(left + right), height);
        rt.AnchoredPosition = new Vector2(left, y);
        return rt;
    }
}
