using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.SO;

namespace Halvex.Offline;

/// <summary>The icon of one battery slot: a lock while the slot is not owned, else a cell filled to its level.</summary>
public sealed class Battery : Component
{
    public required ColorGradient variantColor { get; init; }
    public required IBatterySlot BatterySO { get; init; }

    /// <summary>The picture of a slot not owned.</summary>
    public required string lockBattery { get; init; }

    /// <summary>The picture of an owned slot, filled to its level.</summary>
    public required string UnlockBattery { get; init; }

    public required Image ImageLock { get; init; }

    public Image ImageLock1 => ImageLock;

    protected override void Awake()
    {
        BatterySO.onLockChange += ShowLock;
        BatterySO.onValueChange += ShowLevel;
        ShowLock(BatterySO.IsLocked);
    }

    protected override void OnDestroy()
    {
        BatterySO.onLockChange -= ShowLock;
        BatterySO.onValueChange -= ShowLevel;
    }

    protected override void Update()
    {
        if (BatterySO.IsLocked)
        {
            ImageLock.Color = Color.White;
            ImageLock.FillAmount = 1f;
        }
    }

    private void ShowLock(bool locked)
    {
        ImageLock.SpriteName = locked ? lockBattery : UnlockBattery;
        if (!locked)
        {
            ShowLevel(1f);
        }
    }

    private void ShowLevel(float level)
    {
        ImageLock.FillAmount = BatterySO.IsLocked ? 1f : level;
        ImageLock.Color = variantColor.Evaluate(ImageLock.FillAmount);
    }
}
