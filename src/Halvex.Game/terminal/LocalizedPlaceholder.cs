/*
 * Sets the placeholder when the component starts and again at each change raised by the
 * localization system.
 */
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;

namespace Halvex;

/// <summary>Keeps a text input's placeholder in the current language.</summary>
public sealed class LocalizedPlaceholder(LocalizationSystem localizationSystem, [LocalizationKey] string key, TextInput input) : Component
{
    protected override void Start()
    {
        localizationSystem.onValueChange += Load;
        Load();
    }

    /// <summary>
    /// The event holds a reference to this component and would keep calling it after its
    /// destruction.
    /// </summary>
    protected override void OnDestroy() => localizationSystem.onValueChange -= Load;

    private void Load() => input.Placeholder = localizationSystem.GetValue(key);
}
