using System.Numerics;
using Halvex.Engine.Scenes;
using Halvex.Autre;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex;

/// <summary>
/// Builds the settings panel in two columns: sound effects and music (each a switch over its volume),
/// vibration, notifications, automatic mode and the language on the left; the display (number notation,
/// UI scale, background redraw) and the confirmations on the right. Every text is a localization key.
/// </summary>
public static class OptionsPanelBuilder
{
    /// <summary>The width of one column.</summary>
    /// <summary>The last row of the panel, with the Close and Quit buttons.</summary>
    public const string FooterName = "Footer";

    /// <summary>
    /// The frame is two columns and a gap wide: 2 × 460 + 16 = 936.
    /// </summary>
    public const float Width = 460f;
    /// <summary>
    /// Fixed, so an added row has to fit. The left column's title, section, switch and volume rows
    /// take 36 + 3 × 22 + 5 × 32 + 2 × 28 = 318, before the language and footer rows, the gaps and
    /// the padding.
    /// </summary>
    public const float Height = 544f;
    private const float ColumnGap = 16f;
    private const float RowHeight = 32f;
    /// <summary>
    /// Also the height of the notation and UI scale captions, which are body text rather than
    /// section headings.
    /// </summary>
    private const float SectionHeight = 22f;

    /// <summary>The languages offered, by their English name, with the key of the button text.</summary>
    private static readonly (string Language, string Key)[] Languages = [("English", "LANG_ENGLISH"), ("French", "LANG_FRENCH")];

    /// <summary>
    /// Builds the panel, hidden, over a dimmed backdrop filling <paramref name="parent"/> (a canvas or a container
    /// in one); <paramref name="gear"/> is the button elsewhere on the screen that opens and closes it, if any.
    /// </summary>
    public static OptionsPanel Build(SceneObject parent, OptionStates states, LocalizationSystem localization, Button? gear = null)
    {
        ArgumentNullException.ThrowIfNull(states);
        ArgumentNullException.ThrowIfNull(localization);
        var backdrop = UiFactory.Backdrop(parent, "Options");
        backdrop.Transform.Fill();
        var frame = UiFactory.Panel(backdrop.Owner, "Panel");
        frame.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2((2 * Width) + ColumnGap, Height));
        var stack = UiFactory.Stack(frame.Owner, "Rows", StackDirection.Vertical, UiTheme.Grid, 3 * UiTheme.Grid);
        stack.Transform.Fill(0, 0, Width + ColumnGap, 0);

        // Made before the panel, which holds its close button; moved below the rows once they are in place.
        var footer = UiFactory.Stack(stack.Owner, FooterName, StackDirection.Horizontal, UiTheme.Grid);
        footer.ExpandChildren = true;
        footer.Transform.SizeDelta = new Vector2(0, UiTheme.ControlHeight);
        var close = UiFactory.Button(footer.Owner, "Close", string.Empty);
        close.Owner.Find("Label")!.AddComponent(new LocalizationText(localization, "OPTION_CLOSE"));
        var panel = backdrop.Owner.AddComponent(new OptionsPanel { panel = frame.Owner, CloseButton = close, Gear = gear });
        backdrop.Clicked += panel.Close;
        close.Clicked += panel.Close;

        Text(stack, "Title", "OPTION_TITLE", localization, UiTheme.TextTitle, UiTheme.Text, 36f).Bold = true;
        Text(stack, "SoundSection", "OPTION_SECTION_SOUND", localization, UiTheme.TextSmall, UiTheme.MutedText, SectionHeight);
        SwitchWithVolume(panel, stack, "Sfx", states.HasSFX, states.SFXvalue, "OPTION_SFX", "OPTION_SFX_VOLUME", localization);
        SwitchWithVolume(panel, stack, "Music", states.musicIsActive, states.musiqueValue, "OPTION_MUSIC", "OPTION_MUSIC_VOLUME", localization);
        Text(stack, "GameSection", "OPTION_SECTION_GAME", localization, UiTheme.TextSmall, UiTheme.MutedText, SectionHeight);
        panel.Add(new ToggleOption(states.Vibration, Switch(stack, "Vibration", "OPTION_VIBRATION", localization)).AttachedTo(panel));
        panel.Add(new ToggleOption(states.activeNotifications, Switch(stack, "Notifications", "OPTION_NOTIFICATIONS", localization)).AttachedTo(panel));
        panel.Add(new AutomatiqueButton(states.ModeAuto, Switch(stack, "Automatic", "OPTION_AUTOMATIC", localization)).AttachedTo(panel));
        Text(stack, "LanguageSection", "OPTION_LANGUAGE", localization, UiTheme.TextSmall, UiTheme.MutedText, SectionHeight);
        LanguageButtons(stack, localization);
        DisplayAndConfirmations(panel, frame.Owner, states, localization);

        // On the panel's parent, which stays active: the notation and the scale apply while the panel is closed.
        backdrop.Owner.Parent!.AddComponent(new StateFollower<int>(states.Display.numberNotation, v => ApplyNotation((NumberNotation)v, localization)));

        // Close and Quit side by side, below the rows; quitting saves the game on the way out.
        footer.Owner.SetSiblingIndex(stack.Owner.Children.Count - 1);
        var quit = UiFactory.Button(footer.Owner, "Quit", string.Empty);
        quit.Owner.Find("Label")!.AddComponent(new LocalizationText(localization, "OPTION_QUIT"));
        quit.Clicked += () => panel.Context.Platform.Quit();

        backdrop.Owner.SetActive(false);
        return panel;
    }

    private static void SwitchWithVolume(OptionsPanel panel, StackLayout stack, string name, Setting<bool> on, Setting<float> volume, [LocalizationKey] string switchKey, [LocalizationKey] string volumeKey, LocalizationSystem localization)
    {
        var toggle = new ToggleOption(on, Switch(stack, name, switchKey, localization)).AttachedTo(panel);
        var row = UiFactory.Container(stack.Owner, name + "Volume");
        row.SizeDelta = new Vector2(0, 28f);
        var label = UiFactory.Label(row.Owner, "Label", string.Empty, UiTheme.TextSmall, UiTheme.MutedText);
        label.Transform.Fill(32f, 0, Width * 0.45f, 0);
        label.Overflow = TextOverflow.Shrink;
        label.Owner.AddComponent(new LocalizationText(localization, volumeKey));
        var slider = UiFactory.Slider(row.Owner, "Slider", volume.Value);
        slider.Transform.Place(new Vector2(1, 0.5f), new Vector2(-UiTheme.Grid, 0), new Vector2(Width * 0.42f, 20f), new Vector2(1, 0.5f));
        var volumeOption = new SliderOption(volume, slider).AttachedTo(panel);
        toggle.groupOption.Add(volumeOption);
        panel.Add(toggle);
        panel.Add(volumeOption);
    }

    private static void DisplayAndConfirmations(OptionsPanel panel, SceneObject frame, OptionStates states, LocalizationSystem localization)
    {
        var stack = UiFactory.Stack(frame, "More", StackDirection.Vertical, UiTheme.Grid, 3 * UiTheme.Grid);
        stack.Transform.Fill(Width + ColumnGap, 36f + UiTheme.Grid, 0, 0);
        var display = states.Display;
        Text(stack, "DisplaySection", "OPTION_SECTION_DISPLAY", localization, UiTheme.TextSmall, UiTheme.MutedText, SectionHeight);
        Text(stack, "NotationLabel", "OPTION_NOTATION", localization, UiTheme.TextBody, UiTheme.Text, SectionHeight);
        var notations = ChoiceRow(stack, "Notation");
        panel.Add(new ChoiceOption(
            display.numberNotation,
            (int)NumberNotation.Suffixes,
            NotationButton(notations, NumberNotation.Suffixes, "OPTION_NOTATION_SUFFIXES", localization),
            NotationButton(notations, NumberNotation.Scientific, "OPTION_NOTATION_SCIENTIFIC", localization),
            NotationButton(notations, NumberNotation.Engineering, "OPTION_NOTATION_ENGINEERING", localization)).AttachedTo(panel));

        Text(stack, "UiScaleLabel", "OPTION_UI_SCALE", localization, UiTheme.TextBody, UiTheme.Text, SectionHeight);
        var scales = ChoiceRow(stack, "UiScale");
        (int Percent, Button Button)[] sizes = [.. DisplayStates.UiScales.Select(percent =>
            (percent, UiFactory.Button(scales.Owner, "Scale" + percent, percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + " %")))];
        panel.Add(new ChoiceOption(display.uiScale, DisplayStates.DefaultUiScale, sizes).AttachedTo(panel));

        // On the canvas, which stays active: the size applies and follows the window while the panel is closed.
        var canvas = UiCanvas.Of(panel.Owner)!;
        canvas.Owner.AddComponent(new InterfaceSizeKeeper { chosen = display.uiScale, canvas = canvas, buttons = sizes });
        panel.Add(new BackgroundRateOption(display.lowRateInBackground, Switch(stack, "LowRate", "OPTION_LOW_RATE_BACKGROUND", localization)).AttachedTo(panel));

        var confirmations = states.Confirmations;
        Text(stack, "ConfirmSection", "OPTION_SECTION_CONFIRM", localization, UiTheme.TextSmall, UiTheme.MutedText, SectionHeight);
        panel.Add(new ToggleOption(confirmations.confirmPrestige, Switch(stack, "ConfirmPrestige", "OPTION_CONFIRM_PRESTIGE", localization)).AttachedTo(panel));
        panel.Add(new ToggleOption(confirmations.confirmRaz, Switch(stack, "ConfirmRaz", "OPTION_CONFIRM_RAZ", localization)).AttachedTo(panel));
        panel.Add(new ToggleOption(confirmations.confirmImport, Switch(stack, "ConfirmImport", "OPTION_CONFIRM_IMPORT", localization)).AttachedTo(panel));
        panel.Add(new ToggleOption(confirmations.confirmRestore, Switch(stack, "ConfirmRestore", "OPTION_CONFIRM_RESTORE", localization)).AttachedTo(panel));
        panel.Add(new ToggleOption(confirmations.confirmDelete, Switch(stack, "ConfirmDelete", "OPTION_CONFIRM_DELETE", localization)).AttachedTo(panel));
    }

    /// <summary>
    /// Every amount on screen is redrawn in the new notation at once: the views that show amounts redraw when the
    /// language is set, so the language is set again.
    /// </summary>
    private static void ApplyNotation(NumberNotation notation, LocalizationSystem localization)
    {
        if (Autre.Convert.Notation == notation)
        {
            return;
        }

        Autre.Convert.Notation = notation;
        localization.CurrentLang = localization.CurrentLang;
    }

    /// <summary>
    /// Pairs the button with the enum's integer value, because the setting is stored as an int; the
    /// follower in Build casts it back to NumberNotation.
    /// </summary>
    private static (int Value, Button Button) NotationButton(StackLayout row, NumberNotation notation, [LocalizationKey] string key, LocalizationSystem localization)
    {
        var button = UiFactory.Button(row.Owner, notation.ToString(), string.Empty);
        var label = button.Owner.Find("Label")!;
        // Three buttons share one row, so a long translation shrinks instead of spilling over.
        label.GetComponent<Label>()!.Overflow = TextOverflow.Shrink;
        label.AddComponent(new LocalizationText(localization, key));
        return ((int)notation, button);
    }

    /// <summary>
    /// A row whose buttons share its width; SizeDelta sets only the height.
    /// </summary>
    private static StackLayout ChoiceRow(StackLayout stack, string name)
    {
        var row = UiFactory.Stack(stack.Owner, name, StackDirection.Horizontal, UiTheme.Grid);
        row.ExpandChildren = true;
        row.Transform.SizeDelta = new Vector2(0, UiTheme.ControlHeight);
        return row;
    }

    /// <summary>
    /// Makes just the widget, tied to no setting; the option built around it does the reading and
    /// storing.
    /// </summary>
    private static Toggle Switch(StackLayout stack, string name, [LocalizationKey] string key, LocalizationSystem localization)
    {
        var toggle = UiFactory.Toggle(stack.Owner, name, string.Empty);
        toggle.Transform.SizeDelta = new Vector2(0, RowHeight);
        var label = toggle.Owner.Find("Label")!;
        label.GetComponent<Label>()!.Overflow = TextOverflow.Shrink;
        label.AddComponent(new LocalizationText(localization, key));
        return toggle;
    }

    /// <summary>A localized line of text in the panel's stack; the save section of the lifecycle adds its own with it.</summary>
    internal static Label Text(StackLayout stack, string name, [LocalizationKey] string key, LocalizationSystem localization, float size, Engine.Graphics.Color color, float height)
    {
        var label = UiFactory.Label(stack.Owner, name, string.Empty, size, color);
        label.Transform.SizeDelta = new Vector2(0, height);
        label.Overflow = TextOverflow.Shrink;
        label.Owner.AddComponent(new LocalizationText(localization, key));
        // Returned so the caller can style it further, as Build does to make the title bold.
        return label;
    }

    /// <summary>A window over the options panel: a backdrop that fills the screen, a centred frame and its stack of rows.</summary>
    internal static (ModalBackdrop Backdrop, StackLayout Rows) Window(SceneObject options, string name, Vector2 size, float spacing)
    {
        var backdrop = UiFactory.Backdrop(options, name);
        backdrop.Transform.Fill();
        var frame = UiFactory.Panel(backdrop.Owner, "Panel");
        frame.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var stack = UiFactory.Stack(frame.Owner, "Rows", StackDirection.Vertical, spacing, 3 * UiTheme.Grid);
        stack.Transform.Fill();
        return (backdrop, stack);
    }

    /// <summary>
    /// These buttons are not options: the panel's list does not hold them, so LoadOptions and
    /// InitialiseOptions leave the language alone.
    /// </summary>
    private static void LanguageButtons(StackLayout stack, LocalizationSystem localization)
    {
        var row = UiFactory.Stack(stack.Owner, "Languages", StackDirection.Horizontal, UiTheme.Grid);
        row.ExpandChildren = true;
        row.Transform.SizeDelta = new Vector2(0, UiTheme.ControlHeight);
        foreach (var (language, key) in Languages)
        {
            var button = UiFactory.Button(row.Owner, language, string.Empty);
            button.Owner.Find("Label")!.AddComponent(new LocalizationText(localization, key));
            button.Owner.AddComponent(new LanguageChangeButton(localization, language));
            // The mark compares this name with CurrentLang exactly, so the names in Languages must
            // match the localization system's own spelling.
            button.Owner.AddComponent(new CurrentLanguageMark(localization, language));
        }
    }

    /// <summary>Puts an option on the panel's object, so it lives and dies with the panel.</summary>
    private static T AttachedTo<T>(this T option, OptionsPanel panel)
        where T : Option => panel.Owner.AddComponent(option);
}
