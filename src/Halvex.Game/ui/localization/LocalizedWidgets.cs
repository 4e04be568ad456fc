using Halvex.Engine.Ui;

namespace Halvex.Localization;

/// <summary>Ties a widget's text to a key, so it follows language changes instead of keeping the text it was built with.</summary>
public static class LocalizedWidgets
{
    /// <summary>Shows <paramref name="key"/> on a label, or on the "Label" child of a button or toggle.</summary>
    public static T Localize<T>(this T widget, LocalizationSystem localization, [LocalizationKey] string key)
        where T : UiWidget
    {
        ArgumentNullException.ThrowIfNull(widget);
        var target = widget is Selectable ? widget.Owner.Find("Label") ?? widget.Owner : widget.Owner;
        var text = new LocalizationText(localization, key);
        target.AddComponent(text);

        // Shown at once: the component's own start comes on the next frame.
        text.UpdateText(key);
        return widget;
    }
}
