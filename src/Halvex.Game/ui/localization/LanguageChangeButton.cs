using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;

namespace Halvex.Localization;

/// <summary>
/// Switches the game to one language when its button is pressed, and stores the choice as "lang" so the
/// next start keeps it.
/// </summary>
public sealed class LanguageChangeButton : Component
{
    private Button? _button;

    /// <param name="localizationSystem">The shared translations.</param>
    /// <param name="langueSystem">The language's English name, as the device reports it ("French").</param>
    public LanguageChangeButton(LocalizationSystem localizationSystem, string langueSystem)
    {
        ArgumentNullException.ThrowIfNull(localizationSystem);
        ArgumentNullException.ThrowIfNull(langueSystem);
        this.localizationSystem = localizationSystem;
        this.langueSystem = langueSystem;
    }

    public LocalizationSystem localizationSystem { get; }

    public string langueSystem { get; }

    public void OnChangeLangue()
    {
        localizationSystem.CurrentLang = langueSystem;
        Context.Preferences.SetString(LocalizationManager.LangPreference, langueSystem);
    }

    protected override void Awake()
    {
        _button = Owner.GetComponent<Button>();
        if (_button is null)
        {
            Context.Log.Error("this script must be attached to a gameobject that has a component button");
            return;
        }

        _button.Clicked += OnChangeLangue;
    }

    protected override void OnDestroy()
    {
        if (_button is not null)
        {
            _button.Clicked -= OnChangeLangue;
        }
    }
}
