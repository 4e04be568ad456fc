using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;

namespace Halvex.Engine.Ui;

/// <summary>Builders of the input controls and scroll areas in the default look.</summary>
public static partial class UiFactory
{
    /// <summary>A switch: a box ("Box") with a tick ("Check") shown while on, and a label ("Label") beside it.</summary>
    public static Toggle Toggle(SceneObject parent, string name, string text, ToggleGroup? group = null)
    {
        var root = Container(parent, name);
        var box = Image(root.Owner, "Box", Color.White);
        box.RaycastTarget = true;
        box.CornerRadius = UiTheme.Corner;
        box.Transform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(24, 24));
        var check = Image(box.Owner, "Check", UiTheme.Accent);
        check.CornerRadius = 3;
        check.Transform.Fill(5, 5, 5, 5);
        var label = Label(root.Owner, "Label", text);
        label.Transform.Fill(24 + UiTheme.Grid, 0, 0, 0);
        label.RaycastTarget = true;
        var toggle = root.Owner.AddComponent(new Toggle { Colors = UiTheme.ButtonColors, TargetGraphic = box, Checkmark = check });
        toggle.Group = group;
        return toggle;
    }

    /// <summary>A slider from 0 to 1 in the info colour.</summary>
    public static Slider Slider(SceneObject parent, string name, float value = 0)
    {
        var slider = Create<Slider>(parent, name);
        slider.Colors = ButtonColors.Default;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A progress bar: a slider without a knob that takes no input, in the accent colour.</summary>
    public static Slider ProgressBar(SceneObject parent, string name, float value = 0)
    {
        var bar = Slider(parent, name, value);
        bar.ShowKnob = false;
        bar.Interactable = false;
        bar.Colors = ButtonColors.Default with { Disabled = Graphics.Color.White };
        bar.FillColor = UiTheme.Accent;
        return bar;
    }

    /// <summary>A one-line text field on a surface-coloured box.</summary>
    public static TextInput TextInput(SceneObject parent, string name, string placeholder = "", int characterLimit = 0)
    {
        var box = Create<Image>(parent, name);
        box.CornerRadius = UiTheme.Corner;
        box.Color = Graphics.Color.White;
        var input = box.Owner.AddComponent(new TextInput
        {
            Placeholder = placeholder,
            CharacterLimit = characterLimit,
            Colors = UiTheme.ButtonColors with { Selected = Graphics.Color.Hex("#263142") },
        });
        box.BorderColor = UiTheme.Border;
        return input;
    }

    /// <summary>A vertical scroll area with a "Content" child anchored at the top and a "ScrollBar" on the right.</summary>
    public static ScrollView ScrollView(SceneObject parent, string name)
    {
        var view = Create<ScrollView>(parent, name);
        var content = Container(view.Owner, "Content");
        content.TopStrip(0, 0, 0, 12);
        view.Content = content;
        var bar = view.Owner.AddChild("ScrollBar").AddComponent(new RectTransform());
        bar.AnchorMin = new Vector2(1, 0);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(1, 0.5f);
        bar.SizeDelta = new Vector2(8, -8);
        bar.AnchoredPosition = new Vector2(-2, 0);
        bar.Owner.AddComponent(new ScrollBar { View = view });
        return view;
    }

    /// <summary>A scroll area whose content is a pooled list of rows built by <paramref name="createRow"/>.</summary>
    public static ListViewController<TModel> ListView<TModel>(SceneObject parent, string name, Func<SceneObject, ListRow<TModel>> createRow, float rowHeight, float spacing = 4)
        where TModel : class, IListModel
    {
        var view = ScrollView(parent, name);
        var list = view.Content!.Owner.AddComponent(new ListViewController<TModel>(createRow, rowHeight));
        list.Spacing = spacing;
        return list;
    }
}
