using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Localization;

/// <summary>A label that shows one key in the current language and follows language changes.</summary>
public sealed class LocalizationText : Component
{
    public LocalizationText(LocalizationSystem localizationSystem, [LocalizationKey] string key, UiWidget? mText = null)
    {
        ArgumentNullException.ThrowIfNull(localizationSystem);
        ArgumentNullException.ThrowIfNull(key);
        this.localizationSystem = localizationSystem;
        this.key = key;
        this.mText = mText;
    }

    public LocalizationSystem localizationSystem { get; }

    public string key { get; private set; }

    /// <summary>The label written to (plain or rich text); the label of this object when none was given.</summary>
    public UiWidget? mText { get; private set; }

    /// <summary>Shows another key at once.</summary>
    public void UpdateText([LocalizationKey] string newKey)
    {
        ArgumentNullException.ThrowIfNull(newKey);
        key = newKey;
        mText ??= LabelText.Find(Owner);
        Load();
    }

    protected override void Start()
    {
        mText ??= LabelText.Find(Owner);
        localizationSystem.onValueChange += Load;
        Load();
    }

    protected override void OnDestroy() => localizationSystem.onValueChange -= Load;

    private void Load()
    {
        LabelText.Set(mText, localizationSystem.GetValue(key));
    }
}
