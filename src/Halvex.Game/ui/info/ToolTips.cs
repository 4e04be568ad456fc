using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;

namespace Halvex.Ui.Info;

/// <summary>
/// Explains a figure a player cannot read at once: resting the pointer on it shows a small card, a click
/// opens the same explanation in an information popup.
/// </summary>
public sealed class ToolTips([LocalizationKey] string localizationKey_Title, [LocalizationKey] string localizationKey_Description) : Component, IPointerHandler
{
    [LocalizationKey]
    public string localizationKey_Title { get; } = localizationKey_Title;

    [LocalizationKey]
    public string localizationKey_Description { get; } = localizationKey_Description;

    /// <summary>What the description's {0} says, read each time it is shown (the name of an amount's group of digits); none by default.</summary>
    public Func<string>? detail { get; init; }

    /// <summary>The description's arguments: the detail, when there is one.</summary>
    public string[] DescriptionArguments() => detail is null ? [] : [detail()];

    /// <summary>
    /// Gives <paramref name="target"/> a tooltip; its image or label is made to catch the pointer for it. A rich-text
    /// label handles the pointer itself (for its links), so it gets a clear area on top that holds the tooltip.
    /// </summary>
    public static ToolTips On(SceneObject target, [LocalizationKey] string title, [LocalizationKey] string description, Func<string>? detail = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.GetComponent<RichTextLabel>() is not null)
        {
            var area = UiFactory.Image(target, "ToolTipArea", Color.Transparent);
            area.Transform.Fill();
            target = area.Owner;
        }

        if (target.GetComponent<Image>() is { } image)
        {
            image.RaycastTarget = true;
        }

        if (target.GetComponent<Label>() is { } label)
        {
            label.RaycastTarget = true;
        }

        return target.AddComponent(new ToolTips(title, description) { detail = detail });
    }

    /// <summary>Opens the explanation in the information popup.</summary>
    public void Click()
    {
        Card?.Leave(this);
        PopUpManager.Instance(Context)?.ShowInfoPopup(localizationKey_Title, localizationKey_Description, null, InfoState.None, DescriptionArguments());
    }

    public void OnPointerEnter(PointerEventData e) => Card?.Hover(this);

    public void OnPointerExit(PointerEventData e) => Card?.Leave(this);

    public void OnPointerDown(PointerEventData e)
    {
    }

    public void OnPointerUp(PointerEventData e)
    {
    }

    public void OnPointerClick(PointerEventData e) => Click();

    private ToolTipCard? Card => ToolTipCard.Instance(Context);
}
