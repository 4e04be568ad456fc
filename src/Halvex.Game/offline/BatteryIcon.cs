using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;
using Halvex.Ui;
using Halvex.Ui.Icons;

namespace Halvex.Offline;

/// <summary>Builds the picture of one battery slot: a dim outline with the charge drawn over it, or a lock.</summary>
public static class BatteryIcon
{
    /// <summary>The colours of a battery from empty to full.</summary>
    public static ColorGradient Charge() => new(new GradientKey(0, UiTheme.Danger), new GradientKey(0.5f, GameColors.Heat), new GradientKey(1, GameColors.Money));

    /// <summary>A <paramref name="size"/>-unit square cell at the top of a container named after the slot.</summary>
    public static RectTransform Build(SceneObject parent, IBatterySlot slot, float size, float height)
    {
        ArgumentNullException.ThrowIfNull(slot);
        var cell = UiFactory.Container(parent, slot.Name);
        cell.SizeDelta = new Vector2(size, height);
        var shadow = UiFactory.Image(cell.Owner, "Shadow", UiTheme.Border, IconNames.Battery);
        shadow.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(size, size));
        shadow.PreserveAspect = true;
        var level = UiFactory.Image(cell.Owner, "Level", Color.White, IconNames.Battery);
        level.Transform.Place(Vector2.Zero, Vector2.Zero, new Vector2(size, size));
        level.PreserveAspect = true;
        level.Fill = ImageFill.Horizontal;
        cell.Owner.AddComponent(new Battery { variantColor = Charge(), BatterySO = slot, lockBattery = IconNames.Lock, UnlockBattery = IconNames.Battery, ImageLock = level });
        return cell;
    }
}
