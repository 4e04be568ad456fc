/*
 * Builds the prestige screen's widgets once and leaves their behaviour to two components. Attach
 * stacks the level browser, the reset summary and the RAZ block in one scrolling area, adds the
 * menu entry, then gives the browser's widgets to a PrestigePanel, which fills in the texts and
 * connects the buttons in its Start. The Raz method does the same for the lower block with a
 * ResetBonusGame. Both components receive the same Late game, since the game is made after the
 * panel. At least one prestige level must be defined, because level 0 is read during the build.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.SO;
using Halvex.Shop;
using Halvex.Tool;
using Halvex.Ui;
using Halvex.Ui.Icons;
using Halvex.Ui.Info;

namespace Halvex.Prestige;

/// <summary>
/// Puts the prestige panel into the game screen: its menu-bar button (key 2), the level browser with its
/// dots and move-up button, what a move keeps and clears, and the RAZ below with its lock.
/// </summary>
public static class PrestigeMenu
{
    public const string ObjectName = "Prestige";

    private const float DotSize = 16;
    /// <summary>
    /// Must cover the rows placed by hand below: browser 0 to 300, summary 308 to 392, and the RAZ
    /// block from 400 to the end, which leaves it 160. A taller row means raising this and moving
    /// the offsets after it.
    /// </summary>
    private const float ContentHeight = 560;
    private const float ArrowWidth = 56;

    /// <summary>
    /// Nothing here reads game.Value, so the game may still be unbound. Until it is bound,
    /// PrestigePanel keeps the move-up button off and ChangePrestige returns without doing
    /// anything.
    /// </summary>
    public static (PrestigePanel Panel, ResetBonusGame Raz) Attach(SceneObject parent, MenuSystem menu, LocalizationSystem texts, Content.GameContent content, Late<Lifecycle.Game> game)
    {
        ArgumentNullException.ThrowIfNull(menu);
        ArgumentNullException.ThrowIfNull(content);
        var prestiges = content.Prestiges;
        var states = content.GameStates;
        var window = MenuWindow.Create(parent, ObjectName, "PRESTIGE_TITLE", texts);

        // The levels, then the RAZ at the foot: a short window scrolls down to it rather than squeezing it.
        var scroll = UiFactory.ScrollView(window.Content.Owner, "Scroll");
        scroll.Transform.Fill();
        // Only the height is replaced; the width stays as the scroll view set it.
        scroll.Content!.SizeDelta = scroll.Content.SizeDelta with { Y = ContentHeight };
        var area = scroll.Content.Owner;

        var browser = UiFactory.Panel(area, "Browser", UiTheme.Surface);
        browser.Between(0, 0, 0, 300);
        var back = Arrow(browser.Owner, "Back", "<");
        back.TopLeft(12, 12, ArrowWidth, UiTheme.ControlHeight);
        var next = Arrow(browser.Owner, "Next", ">");
        next.TopRight(12, 12, ArrowWidth, UiTheme.ControlHeight);
        var name = UiFactory.Label(browser.Owner, "Name", string.Empty, UiTheme.TextTitle, UiTheme.Text, TextAlign.Center);
        name.Bold = true;
        // An arrow takes 12 + 56 = 68 from its side, so margins of 80 leave a gap of 12 beside the
        // name.
        name.Between(ArrowWidth + 24, ArrowWidth + 24, 12, UiTheme.ControlHeight);

        var dots = UiFactory.Stack(browser.Owner, "Dots", StackDirection.Horizontal, UiTheme.Grid);
        dots.Alignment = UiAlign.Center;
        dots.Between(0, 0, 60, DotSize);
        // The index is the level: PrestigePanel colours selectors[level], so the dots must keep
        // the order of LesPrestiges. With 5 levels they run from Dot0 to Dot4.
        var selectors = new Image[prestiges.LesPrestiges.Length];
        for (var i = 0; i < selectors.Length; i++)
        {
            selectors[i] = UiFactory.Image(dots.Owner, "Dot" + i, Color.White);
            selectors[i].Sized(DotSize, DotSize);
            // A radius of half the side, 8 of 16, turns the square into a circle.
            selectors[i].CornerRadius = DotSize / 2;
        }

        var value = Rich(browser.Owner, "Value", UiTheme.TextBody, GameColors.Money);
        value.Between(16, 16, 92, 28);
        Caption(browser.Owner, "ThresholdCaption", "PRESTIGE_THRESHOLD", texts).Between(16, 16, 128, 22);
        var threshold = Rich(browser.Owner, "Threshold", UiTheme.TextTitle, UiTheme.Text);
        threshold.Between(16, 16, 150, 34);
        var farm = Rich(browser.Owner, "FarmValue", UiTheme.TextBody, UiTheme.MutedText);
        farm.Between(16, 16, 190, 28);

        // Shares the row at 240 with the move-up button. PrestigePanel shows this label only on
        // the current level, where it hides the button, so the two never overlap. On a lower level
        // both are hidden: at level 2, looking at level 1 leaves the row without either.
        var current = UiFactory.Label(browser.Owner, "Current", string.Empty, UiTheme.TextBody, UiTheme.Info, TextAlign.Center).Localize(texts, "PRESTIGE_CURRENT");
        current.Bold = true;
        current.Between(16, 16, 240, UiTheme.ControlHeight);
        var upgrade = UiFactory.Button(browser.Owner, "MoveUp", string.Empty, UiTheme.AccentButtonColors).Localize(texts, "PRESTIGE_MOVE_UP");
        upgrade.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 240), new Vector2(240, UiTheme.ControlHeight), new Vector2(0.5f, 0));
        // PrestigePanel.Show activates it only when the AdminPreference key exists. Its click goes
        // to ChangePrestige directly, not through AskChangePrestige.
        var debug = UiFactory.Button(browser.Owner, "DebugMoveUp", "Admin");
        debug.TopRight(16, 240, 96, UiTheme.ControlHeight);

        // Starts empty and is filled by PrestigePanel only while a level above the current one is
        // selected; otherwise it is blanked again.
        var summary = UiFactory.Label(area, "ResetSummary", string.Empty, UiTheme.TextSmall, UiTheme.MutedText);
        summary.Wrap = true;
        summary.Overflow = TextOverflow.Shrink;
        summary.Between(8, 8, 308, 84);

        var raz = Raz(area, texts, content, game);

        menu.Add(new MenuEntry(ObjectName, IconNames.Star, "MENU_PRESTIGE", Key.D2, window.Panel, window.Close, window.Title));
        // Created after the widgets because its required properties take them. It sits on the
        // window's panel, so its OnEnable brings the browser back to the current level when that
        // panel is enabled again. The states are passed as objects, not as values read here, so
        // the component can follow their changes.
        var panel = window.Panel.AddComponent(new PrestigePanel
        {
            lesprestiges = prestiges,
            lesselecteurs = selectors,
            prestigeNameTxt = name,
            prestigeValueCryptoTxt = value,
            BuildFarmValueTxt = threshold,
            currentPrestigeTxt = current,
            currentBuildValueTxt = farm,
            resetSummaryTxt = summary,
            buttonUpgradePrestige = upgrade,
            buttonDebugUpgradePrestige = debug,
            nextButtonPrestige = next,
            backButtonPrestige = back,
            CurrentBuildfarmValue = states.buildFarmValue,
            levels = states.Prestige,
            quests = states.Quests,
            texts = texts,
            confirmPrestige = content.GameStates.confirmPrestige,
            game = game,
        });
        return (panel, raz);
    }

    /// <summary>The RAZ block at the foot of the panel: what it does, its button, and the lock that covers it until the farm is far enough.</summary>
    private static ResetBonusGame Raz(SceneObject area, LocalizationSystem texts, Content.GameContent content, Late<Lifecycle.Game> game)
    {
        var prestiges = content.Prestiges;
        var states = content.GameStates;
        var block = UiFactory.Panel(area, "Raz", UiTheme.Surface);
        block.Transform.Fill(0, 400, 0, 0);
        var title = UiFactory.Label(block.Owner, "Title", string.Empty, UiTheme.TextBody, GameColors.Premium).Localize(texts, "RAZ_PANEL_TITLE");
        title.Bold = true;
        title.Overflow = TextOverflow.Shrink;
        // The right margin of 196, also used by the text below, keeps clear of the button: 164
        // wide plus its inset of 16 makes 180, leaving a gap of 16.
        title.Between(16, 196, 10, 26);
        ToolTips.On(title.Owner, "TOOLTIP_RAZ_TITLE", "TOOLTIP_RAZ_DESC");
        var text = UiFactory.Label(block.Owner, "Text", string.Empty, UiTheme.TextSmall, UiTheme.MutedText).Localize(texts, "RAZ_PANEL_DESCRIPTION");
        text.Wrap = true;
        text.Overflow = TextOverflow.Shrink;
        text.Transform.Fill(16, 40, 196, 8);
        var button = UiFactory.Button(block.Owner, "RazButton", string.Empty, UiTheme.AccentButtonColors).Localize(texts, "RAZ_BUTTON");
        button.Transform.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(164, UiTheme.ControlHeight), new Vector2(1, 0.5f));

        // The same unlock record feeds the condition text and the ResetBonusGame, so what the lock
        // tells the player and what the component is given cannot drift apart.
        var unlock = prestiges.Raz;
        var cover = UiFactory.Panel(block.Owner, "Lock", UiTheme.Surface);
        cover.Transform.Fill();
        // The lock hides the title for most of a first run: it explains the word as well.
        ToolTips.On(cover.Owner, "TOOLTIP_RAZ_TITLE", "TOOLTIP_RAZ_DESC");
        UiFactory.Image(cover.Owner, "Icon", UiTheme.MutedText, IconNames.Lock).TopLeft(16, 16, 32, 32);
        var condition = UiFactory.Label(cover.Owner, "Condition", string.Empty, UiTheme.TextSmall, UiTheme.Text);
        condition.Wrap = true;
        condition.Overflow = TextOverflow.Shrink;
        condition.Transform.Fill(60, 8, 16, 8);
        var definitions = content.Buildings.Value;
        // A position past the last building gives an empty title instead of an exception: with 10
        // buildings, position 9 is the last that finds one. The title is looked up once, at build
        // time.
        var buildingTitle = unlock.Position < definitions.Count ? definitions[unlock.Position].Title : string.Empty;
        condition.Owner.AddComponent(new RazConditionText
        {
            label = condition,
            texts = texts,
            buildingTitle = buildingTitle,
            unlock = unlock,
        });

        // Attached to the block, not to the cover it receives as panelLock, so switching the cover
        // off does not switch the component off with it. LesPrestiges[0] throws if no level is
        // defined.
        return block.Owner.AddComponent(new ResetBonusGame
        {
            razButton = button,
            listener = states.achatBatimentevent,
            buildingPlayer = states.ListBuilding,
            posBatiment = unlock.Position,
            lvlBatiment = unlock.Level,
            upgradeBatiment = unlock.Upgrade,
            panelLock = cover.Owner,
            prestigeWinnings = states.PrestigeWinnings,
            currentMoneyPrestige = states.PrestigeMoney,
            razRecord = states.Raz,
            prestigeZero = prestiges.LesPrestiges[0],
            confirmBeforeRaz = content.GameStates.confirmRaz,
            game = game,
        });
    }

    private static Button Arrow(SceneObject parent, string name, string glyph)
    {
        var button = UiFactory.Button(parent, name, glyph);
        // Relies on the button having a child named "Label" that carries a Label component; if
        // either were missing, the lines below would fail on null.
        var label = button.Owner.Find("Label")!.GetComponent<Label>()!;
        label.Bold = true;
        label.FontSize = UiTheme.TextTitle;
        return button;
    }

    /// <summary>
    /// For fixed captions: the text starts empty and comes from the key through Localize. Labels
    /// whose text changes with the selection or the farm value are written by PrestigePanel
    /// instead.
    /// </summary>
    private static Label Caption(SceneObject parent, string name, [LocalizationKey] string key, LocalizationSystem texts) =>
        UiFactory.Label(parent, name, string.Empty, UiTheme.TextSmall, UiTheme.MutedText, TextAlign.Center).Localize(texts, key);

    /// <summary>
    /// Used for the three amounts because PrestigePanel puts an icon made by VelloroTool.IconText
    /// in front of the number, which needs a RichTextLabel. Wrapping is off because the rows, 28 to
    /// 34 high, are meant for a single line.
    /// </summary>
    private static RichTextLabel Rich(SceneObject parent, string name, float size, Color color)
    {
        var label = ShopWidgets.Text(parent, name, size, color, TextAlign.Center);
        label.WordWrap = false;
        return label;
    }
}
