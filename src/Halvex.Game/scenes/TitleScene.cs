/*
 * Builds the title's object tree in one pass and returns its working parts as a TitleScreen. Build
 * reads the save once, lays the parts on one canvas, then joins them with three components:
 * LogoMenuTransition gets the fading groups, MenuGame gets Play, the nickname and the terminal,
 * and StoredNickname gets the two contents of the field part. NicknameBox makes the nickname block
 * and hands its pieces over in a NicknameParts record; Group makes a top-centred part with its own
 * CanvasGroup. The order of creation matters, since each component is given objects made before
 * it.
 */
using System.Numerics;
using Halvex.Engine.Graphics;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Lifecycle.Validation;
using Halvex.Ui.Title;

namespace Halvex.Scenes;

/// <summary>
/// Composes the title, the player's first screen: the logo and the product name over a line that tells the truth
/// about the save, the nickname field with its Play button, the terminal that connects to the farm, the version,
/// and the black fade into the game. Laid out in UI units for 1280×720 and scaled with the window.
/// </summary>
public static class TitleScene
{
    public const string SceneName = "title";
    public const string ProductName = "Halvex";
    /// <summary>
    /// The key chosen from these two also leaves Build in the TitleScreen, so a caller can tell
    /// which line is shown without comparing translated text.
    /// </summary>
    public const string NoSaveKey = "TITLE_NO_SAVE";
    public const string SaveFoundKey = "TITLE_SAVE_FOUND";

    /// <summary>
    /// Tops are measured down from the canvas's upper edge and depend on one another: the logo ends
    /// at 56 + 152 = 208, 8 units above the name, and the name ends at 216 + 84 = 300, 16 above the
    /// save line. Moving one part means checking the next.
    /// </summary>
    private const float LogoTop = 56;
    private const float LogoSize = 152;
    private const float NameTop = 216;
    private const float NameHeight = 84;
    private const float SaveLineTop = 316;
    private const float FieldTop = 392;
    private const float FieldWidth = 360;
    private const float FieldHeight = 48;
    /// <summary>
    /// The terminal starts 8 units above the nickname box (384 against 392) and is wider, so the
    /// two share the same space and are not meant to be read together.
    /// </summary>
    private const float TerminalTop = 384;
    private const float TerminalWidth = 760;
    private const float TerminalBottom = 40;

    // The nickname field is light, as a login box: its text dark, its placeholder and button label the grey of the intro.
    private static readonly Color FieldText = Color.Hex("#18202C");
    /// <summary>
    /// Each channel is 50/255, which gives 0.1960784.
    /// </summary>
    private static readonly Color FieldGrey = new(0.1960784f, 0.1960784f, 0.1960784f, 1f);
    /// <summary>
    /// The with expression copies the theme's colours and replaces these four, so the theme's own
    /// set is untouched and any other state keeps the theme's colour. The text field and the Play
    /// button both use this set.
    /// </summary>
    private static readonly ButtonColors LightColors = UiTheme.ButtonColors with
    {
        Normal = Color.White,
        Highlighted = Color.Hex("#DCEBFF"),
        Selected = Color.White,
        Pressed = Color.Hex("#C4D3E6"),
    };

    /// <summary>Builds the title into <paramref name="scene"/>; the game scene is loaded by its name when Play has run.</summary>
    public static TitleScreen Build(Scene scene, GameSession session)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(session);
        var states = session.Content.GameStates;
        var texts = session.Texts;
        var intro = session.Content.TitleIntro;
        scene.CreateObject("Localization").AddComponent(new LocalizationManager(texts));
        // One read serves both the save line and the nickname put in the field, so the two cannot
        // disagree. The limits come from the session's content.
        var saved = SavedGame.Read(new SaveFile(scene.Context.Storage, scene.Context.Preferences), SaveLimits.Of(session.Content));

        var canvas = UiFactory.Canvas(scene);
        canvas.MinScale = InterfaceSizes.SmallestScale;
        UiFactory.Image(canvas.Owner, "Background", UiTheme.Background).Transform.Fill();

        // The group is kept, not just the picture, because the transition works on the CanvasGroup
        // and later gets its component on the same object.
        var logo = Group(canvas.Owner, "Logo", LogoTop, new Vector2(LogoSize, LogoSize));
        UiFactory.Image(logo.Owner, "Picture", Color.White, TitleLogo.IconName).Transform.Fill();

        // The group holds the name and the save line, so they fade together. Its height is 316 +
        // 40 - 216 = 140, which leaves 8 units under the save line.
        var title = Group(canvas.Owner, "Title", NameTop, new Vector2(TerminalWidth, SaveLineTop + 40 - NameTop));
        var name = UiFactory.Label(title.Owner, "Name", ProductName, 72, UiTheme.Accent, TextAlign.Center);
        name.Bold = true;
        name.Transform.TopStrip(NameHeight);
        var saveKey = saved.Exists ? SaveFoundKey : NoSaveKey;
        var saveLine = UiFactory.Label(title.Owner, "SaveLine", string.Empty, UiTheme.TextBody, UiTheme.Text, TextAlign.Center).Localize(texts, saveKey);
        saveLine.Overflow = TextOverflow.Shrink;
        saveLine.MinFontSize = UiTheme.TextSmall;
        // Positions inside the group count from the group's own top, hence the subtraction: 316 -
        // 216 = 100, and the line covers 100 to 132 of the 140 available.
        saveLine.Transform.TopStrip(32, SaveLineTop - NameTop);

        var nickname = NicknameBox(canvas.Owner, texts);
        var input = nickname.Input;
        // With ChosenThisRun set, the nickname in the game state wins over the one in the save;
        // otherwise the saved one goes through Tidy before it reaches the field.
        input.Text = states.Pseudo.ChosenThisRun ? states.Pseudo.Value : Core.State.Nickname.Tidy(saved.Pseudo);

        var terminal = TerminalBuilder.Build(canvas.Owner, new TerminalSetup
        {
            Localization = texts,
            Money = states.Money,
            MoneySpe = states.Premium,
            Messages = states.TerminalMessages,
            Pseudo = states.Pseudo.Store,
            PlayService = session.PlayService,
        });
        // Down to a margin above the window's foot, however tall the window is.
        terminal.Area.AnchorMin = new Vector2(0.5f, 0);
        // The anchors span the full height at the horizontal centre, so the offsets act as
        // margins: 384 from the top and 40 from the bottom. On a canvas 720 units high the
        // terminal covers 384 to 680, a height of 296; a taller canvas gives all its extra height
        // to the terminal.
        terminal.Area.AnchorMax = new Vector2(0.5f, 1);
        terminal.Area.Pivot = new Vector2(0.5f, 0);
        terminal.Area.OffsetMin = new Vector2(-TerminalWidth / 2, TerminalTop);
        terminal.Area.OffsetMax = new Vector2(TerminalWidth / 2, -TerminalBottom);
        // Starts closed, as it would otherwise lie over the nickname box. MenuGame receives this
        // window along with the box.
        terminal.Window.CloseTerminalWindow();

        // The text stays empty here; the label is passed to the transition as versionJeu.
        var version = UiFactory.Label(canvas.Owner, "Version", string.Empty, UiTheme.TextSmall, UiTheme.MutedText, TextAlign.Right);
        version.Transform.Place(Vector2.One, new Vector2(-UiTheme.Grid * 2, -UiTheme.Grid * 2), new Vector2(200, 20));

        // Covers the whole canvas but starts transparent and inactive, so that a full-size raycast
        // target does not stand between the pointer and the field or Play. MenuGame receives it as
        // its panel.
        var fade = UiFactory.Image(canvas.Owner, "Fade", Color.Black.WithAlpha(0));
        fade.Transform.Fill();
        fade.RaycastTarget = true;
        fade.Owner.SetActive(false);

        // The logo, the title, the field part and the Play button each bring a separate
        // CanvasGroup, so the intro can treat the four independently.
        var transition = logo.Owner.AddComponent(new LogoMenuTransition
        {
            timeTransition = intro.TimeTransition,
            timeDeplacement = intro.TimeDeplacement,
            logo = logo,
            title = title,
            inputPseudo = nickname.InputGroup,
            buttonInput = nickname.ButtonGroup,
            field = input,
            versionJeu = version,
        });
        // The game scene is looked up by name while the title is being built, so it has to be in
        // the context's scene list by then under GameScene.SceneName.
        var menu = canvas.Owner.AddComponent(new MenuGame
        {
            playButton = nickname.Play,
            terminal = terminal.Window,
            champsPseudo = nickname.Box,
            pseudoInput = input,
            pseudo = states.Pseudo,
            messageTerminal = states.TerminalMessages,
            intro = intro,
            texts = texts,
            panel = fade,
            gameScene = scene.Context.Scenes.IndexOf(GameScene.SceneName),
        });
        // Added last because it takes both the menu and the transition. It sits on the field part,
        // whose two contents, entry and stored, it is given.
        var stored = nickname.FieldPart.AddComponent(new StoredNickname
        {
            entry = nickname.Entry,
            stored = nickname.Stored,
            greeting = nickname.Greeting,
            change = nickname.Change,
            input = input,
            menu = menu,
            intro = transition,
            texts = texts,
        });
        // The lookup relies on NicknameBox having added a NicknameField to the field part; without
        // it the null-forgiving operator would pass a null on into the record.
        return new TitleScreen(transition, menu, saveLine, saveKey, nickname.FieldPart.GetComponent<NicknameField>()!, stored, terminal);
    }

    /// <summary>
    /// The field part (the caption, the field and the rule under it, or for a stored nickname the greeting and its
    /// change button) and the Play button, each of the two fading on its own.
    /// </summary>
    private static NicknameParts NicknameBox(SceneObject canvas, LocalizationSystem texts)
    {
        // The box is 176 high: the field part takes 0 to 100 and Play 112 to 160. It has no
        // CanvasGroup of its own, since its two parts carry one each.
        var box = UiFactory.Container(canvas, "Nickname");
        box.Place(new Vector2(0.5f, 0), new Vector2(0, FieldTop), new Vector2(FieldWidth, 176), new Vector2(0.5f, 0));

        var fieldPart = UiFactory.Container(box.Owner, "FieldPart");
        // The 100 units hold the caption at 0 to 20, the field at 24 to 72 and the rule at 78 to
        // 98. A higher field moves the rule, the change button and Play down too, as their tops
        // are derived from FieldHeight.
        fieldPart.TopStrip(FieldHeight + 52);
        var inputGroup = fieldPart.Owner.AddComponent(new CanvasGroup());
        var entry = UiFactory.Container(fieldPart.Owner, "Entry");
        entry.Fill();
        var caption = UiFactory.Label(entry.Owner, "Caption", string.Empty, UiTheme.TextSmall, UiTheme.MutedText).Localize(texts, "TITLE_NICKNAME_CAPTION");
        caption.Transform.TopStrip(20);
        var input = UiFactory.TextInput(entry.Owner, "Input");
        input.Owner.AddComponent(new LocalizedPlaceholder(texts, "TITLE_NICKNAME_PLACEHOLDER", input));
        input.Colors = LightColors;
        input.TextColor = FieldText;
        input.PlaceholderColor = FieldGrey.WithAlpha(0.5f);
        input.SelectionColor = UiTheme.Info.WithAlpha(0.35f);
        input.Transform.TopStrip(FieldHeight, 24);
        var rule = UiFactory.Label(entry.Owner, "Rule", string.Empty, UiTheme.TextSmall, UiTheme.MutedText);
        rule.Overflow = TextOverflow.Shrink;
        rule.MinFontSize = UiTheme.TextSmall;
        rule.Transform.TopStrip(20, FieldHeight + 30);
        fieldPart.Owner.AddComponent(new NicknameField { input = input, rule = rule, texts = texts });

        // Fills the same rectangle as the entry, under the same CanvasGroup, so either one fades
        // with the field part. Neither is hidden here; both go to StoredNickname.
        var stored = UiFactory.Container(fieldPart.Owner, "Stored");
        stored.Fill();
        var greeting = UiFactory.Label(stored.Owner, "Greeting", string.Empty, UiTheme.TextBody, UiTheme.Text, TextAlign.Center);
        greeting.Overflow = TextOverflow.Shrink;
        greeting.MinFontSize = UiTheme.TextSmall;
        greeting.Transform.TopStrip(FieldHeight, 8);
        var change = UiFactory.Button(stored.Owner, "Change", string.Empty).Localize(texts, "TITLE_NICKNAME_CHANGE");
        // Relies on the button factory putting a Label below the button's object; the Play
        // button's styling depends on the same thing.
        change.Owner.GetComponentInChildren<Label>()!.FontSize = UiTheme.TextSmall;
        change.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, FieldHeight + 14), new Vector2(200, 32), new Vector2(0.5f, 0));

        var play = UiFactory.Button(box.Owner, "Play", string.Empty, LightColors).Localize(texts, "TITLE_PLAY");
        var label = play.Owner.GetComponentInChildren<Label>()!;
        label.Color = FieldGrey;
        label.Bold = true;
        label.MinFontSize = UiTheme.TextSmall;
        play.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, FieldHeight + 64), new Vector2(200, FieldHeight), new Vector2(0.5f, 0));
        var buttonGroup = play.Owner.AddComponent(new CanvasGroup());
        return new NicknameParts(box.Owner, fieldPart.Owner, entry.Owner, stored.Owner, greeting, change, input, play, inputGroup, buttonGroup);
    }

    // A fading part centred at the top of the screen.
    private static CanvasGroup Group(SceneObject canvas, string name, float top, Vector2 size)
    {
        // Anchor and pivot are both at the top centre, so top is the distance to the part's upper
        // edge and the part stays centred whatever its width.
        var part = UiFactory.Container(canvas, name);
        part.Place(new Vector2(0.5f, 0), new Vector2(0, top), size, new Vector2(0.5f, 0));
        return part.Owner.AddComponent(new CanvasGroup());
    }

    /// <summary>
    /// Carries the pieces from NicknameBox to Build only: Box goes to the menu, the two groups to
    /// the transition, and Entry, Stored, Greeting and Change to StoredNickname.
    /// </summary>
    private sealed record NicknameParts(SceneObject Box, SceneObject FieldPart, SceneObject Entry, SceneObject Stored, Label Greeting, Button Change, TextInput Input, Button Play, CanvasGroup InputGroup, CanvasGroup ButtonGroup);
}
