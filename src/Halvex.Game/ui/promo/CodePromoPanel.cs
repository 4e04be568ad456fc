using Halvex.Core.State;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.Shop;
using Halvex.Tool;
using Halvex.Ui;
using Halvex.Ui.Icons;

namespace Halvex.Promo;

/// <summary>
/// Puts the promo-code panel into a game screen: a menu window (digit 7) with a short explanation, the code
/// field and its send button, and the list of the last accepted code's rewards.
/// </summary>
public static class CodePromoPanel
{
    public const string ObjectName = "Promo";

    /// <summary>The object that holds the panel's logic; it stays shown while the window is hidden.</summary>
    public const string LogicName = "PromoCodes";

    /// <summary>Longest text the field takes; codes are short, and this keeps a paste of a whole page out.</summary>
    public const int CharacterLimit = PromoCodeForm.MaxLength;

    private const float SendWidth = 160;

    public static CodePromoMenu Attach(SceneObject canvas, MenuSystem menu, GameStates states, LocalizationSystem texts, Late<RewardAnimationManager> rewardAnimation)
    {
        ArgumentNullException.ThrowIfNull(menu);
        ArgumentNullException.ThrowIfNull(states);
        var window = MenuWindow.Create(canvas, ObjectName, "PROMO_PANEL_TITLE", texts);
        var content = window.Content.Owner;

        var intro = UiFactory.Label(content, "Intro", string.Empty, UiTheme.TextBody, UiTheme.MutedText).Localize(texts, "PROMO_PANEL_INTRO");
        intro.Wrap = true;
        intro.Overflow = TextOverflow.Shrink;
        intro.Between(UiTheme.Grid, UiTheme.Grid, 0, 2 * UiTheme.ControlHeight);

        var input = UiFactory.TextInput(content, "Input", characterLimit: CharacterLimit);
        input.Owner.AddComponent(new LocalizedPlaceholder(texts, "PROMO_PANEL_PLACEHOLDER", input));
        input.Between(UiTheme.Grid, SendWidth + (2 * UiTheme.Grid), (2 * UiTheme.ControlHeight) + UiTheme.Grid, UiTheme.ControlHeight);
        var send = UiFactory.Button(content, "Send", string.Empty, UiTheme.AccentButtonColors).Localize(texts, "PROMO_PANEL_SEND");
        send.TopRight(UiTheme.Grid, (2 * UiTheme.ControlHeight) + UiTheme.Grid, SendWidth, UiTheme.ControlHeight);

        var listTop = (3 * UiTheme.ControlHeight) + (4 * UiTheme.Grid);
        var listTitle = UiFactory.Label(content, "RewardsTitle", string.Empty, UiTheme.TextBody, UiTheme.Text).Localize(texts, "PROMO_PANEL_LAST_REWARDS");
        listTitle.Bold = true;
        listTitle.Between(UiTheme.Grid, UiTheme.Grid, listTop, UiTheme.ControlHeight);
        // A heading over nothing reads as a fault: it shows with the first code redeemed.
        listTitle.Owner.SetActive(false);
        var list = UiFactory.Container(content, "Rewards");
        list.Fill(UiTheme.Grid, listTop + UiTheme.ControlHeight, UiTheme.Grid, UiTheme.Grid);
        var rewardList = list.Owner.AddComponent(new RichTextLabel { WordWrap = true, FontSize = UiTheme.TextTitle, Color = GameColors.Money, ClipToRect = true });

        menu.Add(new MenuEntry(ObjectName, IconNames.WheelTicket, "MENU_PROMO", Key.D7, window.Panel, window.Close, window.Title));
        // The request and the payout live beside the window, not on it: hiding the window (the tutorial of a
        // first start, a resume from pause) would otherwise end them and drop the service's answer.
        return canvas.AddChild(LogicName).AddComponent(new CodePromoMenu
        {
            InputField = input,
            sendButton = send,
            redeemed = states.PromoCodes,
            rewards = PromoRewardKinds.From(states),
            rewardNames = PromoRewardKinds.NameKeys,
            panels = states.Panels,
            texts = texts,
            rewardList = rewardList,
            rewardsTitle = listTitle.Owner,
            rewardAnimation = rewardAnimation,
        });
    }
}
