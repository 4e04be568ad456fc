using Halvex.Autre;
using Halvex.Economy;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;
using Halvex.SO;

namespace Halvex.Shop;

/// <summary>Shows what the player holds of the currency a list is paid in, with its icon, as it changes.</summary>
public sealed class ShopBalance : Component
{
    public required Purse amount { get; init; }
    public required RichTextLabel text { get; init; }
    public required string icon { get; init; }
    public required ConvertParam convertParam { get; init; }

    protected override void Start()
    {
        amount.Changed += Show;
        Show(amount.Value);
    }

    protected override void OnDestroy() => amount.Changed -= Show;

    private void Show(BigDouble value) => text.Text = VelloroTool.IconText(icon, 0) + Halvex.Autre.Convert.ConvertMoney(value, convertParam);
}
