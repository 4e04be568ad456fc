/*
 * Keeps four header labels in step with the balances they show. Each frame Update compares each
 * balance with the copy last drawn and, where they differ, stores the new value, writes the line
 * into one shared char buffer and hands the written part to its label. Amount formats the numbers
 * into stack buffers that live only for that call. The shared buffer holds one line at a time, so
 * a label must receive its text before the next block writes.
 */
using Halvex.Autre;
using Halvex.Economy;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;
using Halvex.SO;
using Halvex.Ui.Icons;
using Halvex.Ui.Info;

using AmountText = Halvex.Autre.Convert;

namespace Halvex.Scenes;

/// <summary>
/// The header's other balances: premium gems, wheel tickets, prestige coins with those still waiting, and
/// what one crypto is worth. Each text is rebuilt only when its amount changed, so a steady frame writes nothing.
/// </summary>
public sealed class HeaderBalances : Component
{
    public required Purse premium { get; init; }
    public required Purse tickets { get; init; }
    public required Purse prestigeMoney { get; init; }
    public required IValueState<BigDouble> waitMoneyPrestige { get; init; }
    public required IValueState<BigDouble> cryptoValue { get; init; }
    public required RichTextLabel rendementMoneySpeUI { get; init; }
    public required RichTextLabel nbrTicketUI { get; init; }
    public required RichTextLabel prestigeMoney_UI { get; init; }
    public required RichTextLabel CryptoValueUI { get; init; }

    /// <summary>The premium balance's nudge when it changes (not when it is first drawn).</summary>
    public FeedBackText? premiumFeedback { get; set; }

    /// <summary>
    /// Room for the longest line, the prestige one with two amounts, and 64 more characters per
    /// amount for icon markup and punctuation. If a line did not fit, TryWrite would leave written
    /// at 0 and the label would be set to an empty text, so raise this when a line gets longer.
    /// </summary>
    private const int TextLength = 2 * (AmountText.MaxMoneyLength + 64);

    /// <summary>
    /// Gems and tickets are formatted with Whole, prestige coins and the crypto price with Amounts;
    /// the two differ only in comptDecilmal.
    /// </summary>
    private static readonly ConvertParam Whole = new(abr: true, comptDecilmal: true, reduceMoinsDeMilleNumber: false);
    private static readonly ConvertParam Amounts = new(abr: true, comptDecilmal: false, reduceMoinsDeMilleNumber: false);
    private static readonly string PremiumIcon = VelloroTool.IconText(IconNames.Premium, 0);
    private static readonly string TicketIcon = VelloroTool.IconText(IconNames.WheelTicket, 0);
    private static readonly string PrestigeIcon = VelloroTool.IconText(IconNames.PrestigeCoins, 0);
    private static readonly string BitcoinIcon = VelloroTool.IconText(IconNames.Bitcoin, 0);
    private static readonly string DollarsIcon = VelloroTool.IconText(IconNames.Dollars, 0);

    // The texts are written here and copied by their labels: a balance that changes (prestige coins at each
    // critical strike) allocates nothing.
    private readonly char[] text = new char[TextLength];
    /// <summary>
    /// Null means not drawn yet. A null never equals a balance, so the first Update fills every
    /// label, even for a balance of zero.
    /// </summary>
    private BigDouble? shownPremium;
    private BigDouble? shownTickets;
    private (BigDouble Current, BigDouble Waiting)? shownPrestige;
    private BigDouble? shownCrypto;

    protected override void Update()
    {
        Span<char> first = stackalloc char[AmountText.MaxMoneyLength];
        Span<char> second = stackalloc char[AmountText.MaxMoneyLength];
        Span<char> line = text;
        int written;
        if (shownPremium != premium.Value)
        {
            // Tested before shownPremium is overwritten, since null is the only sign of a first
            // draw. Going from null to 5 draws without the nudge, 5 to 6 nudges and redraws, and a
            // further frame at 6 skips the block.
            if (shownPremium is not null)
            {
                premiumFeedback?.Anim();
            }

            shownPremium = premium.Value;
            line.TryWrite($"{PremiumIcon}{Amount(premium.Value, Whole, first)}", out written);
            rendementMoneySpeUI.SetText(line[..written]);
        }

        if (shownTickets != tickets.Value)
        {
            shownTickets = tickets.Value;
            line.TryWrite($"{TicketIcon}{Amount(tickets.Value, Whole, first)}", out written);
            nbrTicketUI.SetText(line[..written]);
        }

        // The two amounts share one label, so they are compared as a pair and a change in either
        // one rewrites the whole line.
        if (shownPrestige != (prestigeMoney.Value, waitMoneyPrestige.Value))
        {
            shownPrestige = (prestigeMoney.Value, waitMoneyPrestige.Value);
            line.TryWrite($"{PrestigeIcon}{Amount(prestigeMoney.Value, Amounts, first)} ({Amount(waitMoneyPrestige.Value, Amounts, second)})", out written);
            prestigeMoney_UI.SetText(line[..written]);
        }

        if (shownCrypto != cryptoValue.Value)
        {
            shownCrypto = cryptoValue.Value;
            line.TryWrite($"1 {BitcoinIcon}= {Amount(cryptoValue.Value, Amounts, first)}{DollarsIcon}", out written);
            CryptoValueUI.SetText(line[..written]);
        }
    }

    /// <summary>
    /// The returned span is a slice of the caller's buffer, not a copy, so it must be used before
    /// that buffer is written again. The buffer needs MaxMoneyLength characters, as the result of
    /// the formatting is not checked here.
    /// </summary>
    private static ReadOnlySpan<char> Amount(BigDouble value, ConvertParam param, Span<char> into)
    {
        AmountText.TryFormatMoney(value, param, into, out var written);
        return into[..written];
    }
}
