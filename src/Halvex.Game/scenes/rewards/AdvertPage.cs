/*
 * Builds the sponsor tab and wires its buttons to the rules behind them. Build makes one row
 * through Row for the double-yield advert and one per entry of its offer table, then gives each
 * row's button to a component on the rules object, which stays active while the panel is closed.
 * These components share states.RewardCounts and states.hasReset. A reward button pays through the
 * caller's pay callback, and RewardsMenu registers the returned systems and their buttons with
 * InitRewardButton.
 */
using System.Numerics;
using Halvex.Ads;
using Halvex.Core.State;
using Halvex.Economy;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Ui;
using Halvex.Ui.Icons;

namespace Halvex.Scenes.Rewards;

/// <summary>
/// The sponsor page: the ×2 production break and the reward buttons, one row each with its picture, its text and
/// its button; a reward button hides while it cools down.
/// </summary>
public static class AdvertPage
{
    /// <summary>
    /// The offsets in Row are made for this height: the centred icon, 56 high, leaves 20 above and
    /// below, and the text, inset by 12 at top and bottom, gets 72.
    /// </summary>
    private const float RowHeight = 96f;

    /// <summary>A reward button's authored data: what it pays, into which purse and icon, and its cool-down.</summary>
    private sealed record Offer(string Placement, string Icon, int AnimationIcon, [property: LocalizationKey] string TextKey, [property: LocalizationKey] string NameKey, BigDouble Amount, Purse Target, float CoolDown);

    /// <summary>Builds the rows; <c>pay</c> plays a reward of an amount with an icon into a purse (the flying icons carry the amount).</summary>
    public static (BonusAdsSystem DoubleYield, IReadOnlyList<RewardButton> Buttons) Build(
        SceneObject page, SceneObject rules, GameStates states, LocalizationSystem texts, IAdvertService service, Action<BigDouble, int, Purse> pay)
    {
        ArgumentNullException.ThrowIfNull(page);
        ArgumentNullException.ThrowIfNull(rules);
        ArgumentNullException.ThrowIfNull(states);
        var stack = UiFactory.Stack(page, "Offers", StackDirection.Vertical, UiTheme.Grid, UiTheme.Grid);
        stack.Transform.Fill();
        // Row leaves the label empty and no LocalizationText is added for it, because
        // BonusAdsSystem receives it as Affichage along with the text source.
        var (_, doubleLabel, doubleButton) = Row(stack.Owner, "DoubleYield", IconNames.Bitcoin, texts);
        doubleLabel.Color = GameColors.Money;
        var doubleYield = rules.AddComponent(new BonusAdsSystem
        {
            service = service,
            PubButton = doubleButton,
            Affichage = doubleLabel,
            tempsBaseBonusAds = states.tempsBaseBonusAds,
            tempsBonusAddSup = states.tempsBonusAddSup,
            tempsAttenteBonusAds = states.tempsAttenteBonusAds,
            adverts = states.Adverts,
            moneyPlayer = states.Money,
            cryptoValue = states.cryptoValue,
            counts = states.RewardCounts,
            build = states.ListBuilding,
            legendaryBuild = states.ListLegendaryBuilding,
            hasReset = states.hasReset,
            activeNotifications = states.activeNotifications,
            localizationSystem = texts,
            cumulMoney = states.cumuleMoney,
        });

        // Placement serves twice, as the row's object name and as the advert name given to
        // RewardButton. Cool-downs are in seconds: 2 * 3600 is 7200, two hours.
        Offer[] offers =
        [
            new("sponsorGems", IconNames.Premium, RewardKinds.PremiumIcon, "REWARD_BUTTON_GEMS", "PROMO_REWARD_PREMIUM", 5, states.Premium, 2 * 3600),
            // One ticket, so its name is the singular one.
            new("sponsorTicket", IconNames.WheelTicket, RewardKinds.TicketIcon, "REWARD_BUTTON_TICKET", "SPONSOR_GIFT_TICKET", 1, states.Tickets, 4 * 3600),
        ];
        var buttons = new List<RewardButton>();
        foreach (var offer in offers)
        {
            var (row, label, button) = Row(stack.Owner, offer.Placement, offer.Icon, texts);
            label.Owner.AddComponent(new LocalizationText(texts, offer.TextKey, label));
            // Each pass has its own offer variable, so the pay and prize lambdas keep their own
            // row's icon, purse and name when they run later. prize looks the name up at call
            // time, not while the page is built. RewardsMenu's pay hands StartAnimation a fifth of
            // the amount, so 5 gems go in as 1.
            var rewardButton = rules.AddComponent(new RewardButton
            {
                service = service,
                RewardsButton = button,
                nameAds = offer.Placement,
                counts = states.RewardCounts,
                RewardQuantity = offer.Amount,
                pay = amount => pay(amount, offer.AnimationIcon, offer.Target),
                prize = amount => Autre.Convert.ConvertMoney(amount, abr: true, comptDecilmal: false, reduceMoinsDeMilleNumber: true) + " " + texts.GetValue(offer.NameKey),
                panels = states.Panels,
                keyTitle = "REWARD_BUTTON_ASK_TITLE",
                keyDescription = "REWARD_BUTTON_ASK_TEXT",
                timeForRepwan = offer.CoolDown,
                hasReset = states.hasReset,
            });
            buttons.Add(rewardButton);
            var wait = UiFactory.Label(row.Owner, "CoolDown", string.Empty, UiTheme.TextTitle, UiTheme.MutedText, TextAlign.Center);
            // Anchor, offset, size and pivot repeat those of the button in Row, so the countdown
            // stands exactly where the hidden button was; change both together.
            wait.Transform.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(168, UiTheme.ControlHeight + 8), new Vector2(1, 0.5f));
            row.Owner.AddComponent(new RewardButtonCooldown { button = rewardButton, label = wait });
        }

        return (doubleYield, buttons);
    }

    private static (Image Row, Label Text, Button Button) Row(SceneObject stack, string name, string icon, LocalizationSystem texts)
    {
        var row = UiFactory.Image(stack, name, UiTheme.Surface);
        row.CornerRadius = UiTheme.Corner;
        row.Sized(0, RowHeight);
        UiFactory.Image(row.Owner, "Icon", Color.White, icon).Transform.Place(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(56, 56), new Vector2(0, 0.5f));
        var text = UiFactory.Label(row.Owner, "Text", string.Empty, UiTheme.TextBody, UiTheme.Text);
        text.Wrap = true;
        text.Overflow = TextOverflow.Shrink;
        // The icon ends 72 from the left (16 + 56) and the button starts 184 from the right (16 +
        // 168), so 88 and 200 leave a gap of 16 on either side of the text.
        text.Transform.Fill(88, 12, 200, 12);
        var button = UiFactory.Button(row.Owner, "Watch", string.Empty, UiTheme.AccentButtonColors).Localize(texts, "REWARDS_WATCH");
        button.Transform.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(168, UiTheme.ControlHeight + 8), new Vector2(1, 0.5f));
        return (row, text, button);
    }
}
