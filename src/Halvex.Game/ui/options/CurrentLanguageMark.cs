using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;

namespace Halvex;

/// <summary>Shows the button of the language in use in the accent colours, the others in the plain ones.</summary>
public sealed class CurrentLanguageMark(LocalizationSystem localizationSystem, string language) : Component
{
    protected override void Start()
    {
        localizationSystem.onValueChange += Refresh;
        Refresh();
    }

    protected override void OnDestroy() => localizationSystem.onValueChange -= Refresh;

    private void Refresh()
    {
        if (Owner.GetComponent<Button>() is { } button)
        {
            button.Colors = localizationSystem.CurrentLang == language ? UiTheme.AccentButtonColors : UiTheme.ButtonColors;
        }
    }
}
