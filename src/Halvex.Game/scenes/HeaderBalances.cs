using Halvex.Autre;
using Halvex.Economy;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;
using Halvex.SO;
using Halvex.Ui.Icons;

using AmountText = Halvex.Autre.Convert;

namespace Halvex.Scenes;

/// <summary>
/// The header's other balances: premium gems, wheel tickets, prestige coins with those still waiting, and
/// what one crypto is worth. Each text is rebuilt only when its amount changed, so a steady frame writes nothing.
/// </summary>
public sealed class HeaderBalances : Component
{
    public required Purse premium;
    public required Purse tickets;
    public required Purse prestigeMoney;
    public required BigDoubleSO waitMoneyPrestige;
    public required BigDoubleSO cryptoValue;
    public required RichTextLabel rendementMoneySpeUI;
    public required RichTextLabel nbrTicketUI;
    public required RichTextLabel prestigeMoney_UI;
    public required RichTextLabel CryptoValueUI;

    private static readonly ConvertParam Whole = new(abr: true, comptDecilmal: true, reduceMoinsDeMilleNumber: false);
    private static readonly ConvertParam Amounts = new(abr: true, comptDecilmal: false, reduceMoinsDeMilleNumber: false);

    private BigDouble? shownPremium;
    private BigDouble? shownTickets;
    private (BigDouble Current, BigDouble Waiting)? shownPrestige;
    private BigDouble? shownCrypto;

    protected override void Update()
    {
        if (shownPremium != premium.Value)
        {
            shownPremium = premium.Value;
            rendementMoneySpeUI.Text = VelloroTool.IconText(IconNames.Premium, 0) + AmountText.ConvertMoney(premium.Value, Whole);
        }

        if (shownTickets != tickets.Value)
        {
            shownTickets = tickets.Value;
            nbrTicketUI.Text = VelloroTool.IconText(IconNames.WheelTicket, 0) + AmountText.ConvertMoney(tickets.Value, Whole);
        }

        if (shownPrestige != (prestigeMoney.Value, waitMoneyPrestige.Value))
        {
            shownPrestige = (prestigeMoney.Value, waitMoneyPrestige.Value);
            prestigeMoney_UI.Text = VelloroTool.IconText(IconNames.PrestigeCoins, 0) + AmountText.ConvertMoney(prestigeMoney.Value, Amounts)
                + " (" + AmountText.ConvertMoney(waitMoneyPrestige.Value, Amounts) + ")";
        }

        if (shownCrypto != cryptoValue.Value)
        {
            shownCrypto = cryptoValue.Value;
            CryptoValueUI.Text = "1 " + VelloroTool.IconText(IconNames.Bitcoin, 0) + "= " + AmountText.ConvertMoney(cryptoValue.Value, Amounts) + VelloroTool.IconText(IconNames.Dollars, 0);
        }
    }
}
