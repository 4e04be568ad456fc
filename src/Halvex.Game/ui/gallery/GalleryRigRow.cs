using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Ui.Gallery;

/// <summary>A row of the gallery's pooled list: a rig's number on the left, its output on the right.</summary>
internal sealed class GalleryRigRow : ListRow<GalleryRig>
{
    private Label name = null!;
    private Label output = null!;

    /// <summary>Builds the row's widgets on a new row object.</summary>
    public static GalleryRigRow Create(SceneObject obj)
    {
        var background = obj.AddComponent(new Image { Color = UiTheme.Surface, CornerRadius = 4, RaycastTarget = false });
        background.Transform.Fill();
        var row = obj.AddComponent(new GalleryRigRow());
        row.name = UiFactory.Label(obj, "Name", string.Empty, UiTheme.TextSmall);
        row.name.Transform.Fill(8, 0, 120, 0);
        row.output = UiFactory.Label(obj, "Output", string.Empty, UiTheme.TextSmall, UiTheme.Accent, TextAlign.Right);
        row.output.Transform.Fill(120, 0, 8, 0);
        return row;
    }

    /// <inheritdoc/>
    public override void Refresh()
    {
        if (Model is { } rig)
        {
            name.Text = $"Rig #{rig.Number + 1}";
            output.Text = $"{rig.Output:0.00}K/s";
        }
    }
}
