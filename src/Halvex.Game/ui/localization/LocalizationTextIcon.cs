using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Localization;

/// <summary>A label that shows one key followed by an inline icon, and follows language changes.</summary>
public sealed class LocalizationTextIcon : Component
{
    public LocalizationTextIcon(LocalizationSystem localizationSystem, [LocalizationKey] string key, string iconAsset, int iconAssetOrder)
    {
        ArgumentNullException.ThrowIfNull(localizationSystem);
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(iconAsset);
        this.localizationSystem = localizationSystem;
        this.key = key;
        this.iconAsset = iconAsset;
        this.iconAssetOrder = iconAssetOrder;
    }

    public LocalizationSystem localizationSystem { get; }

    public string key { get; }

    /// <summary>The icon sheet the icon comes from.</summary>
    public string iconAsset { get; }

    /// <summary>The icon's index in its sheet.</summary>
    public int iconAssetOrder { get; }

    public UiWidget? mText { get; private set; }

    protected override void Start()
    {
        mText = LabelText.Find(Owner);
        localizationSystem.onValueChange += Load;
        Load();
    }

    protected override void OnDestroy() => localizationSystem.onValueChange -= Load;

    private void Load()
    {
        LabelText.Set(mText, localizationSystem.GetValue(key) + VelloroTool.IconText(iconAsset, iconAssetOrder));
    }
}
