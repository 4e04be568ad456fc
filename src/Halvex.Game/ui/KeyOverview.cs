using System.Numerics;
using Halvex.Engine.Input;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;
using Halvex.Menu;
using Halvex.Ui;

namespace Halvex;

/// <summary>
/// The list of the game's keys: the digit of every menu-bar panel, then the keys every screen shares. Opened by
/// the "?" button of the header or by typing "?" outside a text field; Esc, the close button or a click beside
/// it closes it.
/// </summary>
public sealed class KeyOverview : Component, IKeyHandler
{
    public const string ButtonName = "KeysButton";
    // Wide enough for the longest French line at a readable size.
    private const float Width = 760f;
    // Every key on one page in the smallest canvas.
    private const float LineHeight = 24f;
    private const float KeyColumn = 150f;
    private const string KeyWord = "KEYS_NAME_";

    /// <summary>The keys every screen shares, with what they do; a key named by a word is named in the player's language.</summary>
    private static readonly (string Key, string Action)[] SharedKeys =
    [
        (KeyWord + "SPACE", "KEYS_MINE"),
        ("M", "KEYS_MULTIPLIER"),
        ("Esc", "KEYS_ESCAPE"),
        (KeyWord + "ENTER", "KEYS_ENTER"),
        ("Ctrl+C / Ctrl+V", "KEYS_CLIPBOARD"),
        ("F1", "KEYS_HELP"),
        ("F11", "KEYS_FULLSCREEN"),
        ("?", "KEYS_OVERVIEW"),
    ];

    public required MenuSystem menu { get; init; }
    public required LocalizationSystem texts { get; init; }

    private SceneObject window = null!;
    private RectTransform panel = null!;
    private StackLayout lines = null!;
    private UiCanvas? canvas;

    public bool IsOpen => window.ActiveSelf;

    /// <summary>Puts the "?" button in the header, <paramref name="offset"/> from its right edge, and the hidden list over the canvas.</summary>
    public static KeyOverview Attach(SceneObject canvas, SceneObject header, MenuSystem menu, LocalizationSystem texts, float offset)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(header);
        var holder = canvas.AddChild("KeyOverview");
        holder.AddComponent(new RectTransform()).Fill();
        var overview = holder.AddComponent(new KeyOverview { menu = menu, texts = texts });
        var button = UiFactory.Button(header, ButtonName, "?");
        button.Transform.Place(new Vector2(1, 0.5f), new Vector2(-offset, 0), new Vector2(UiTheme.ControlHeight + 4, UiTheme.ControlHeight + 4));
        button.Owner.Find("Label")!.GetComponent<Label>()!.Bold = true;
        button.Clicked += overview.Open;
        return overview;
    }

    public void Open()
    {
        Fill();
        window.SetActive(true);
    }

    public void Close() => window.SetActive(false);

    public bool OnKeyPressed(Key key)
    {
        if (key != Key.Escape || !IsOpen)
        {
            return false;
        }

        Close();
        return true;
    }

    protected override void Awake()
    {
        var backdrop = UiFactory.Backdrop(Owner, "Window");
        backdrop.Transform.Fill();
        backdrop.Clicked += Close;
        panel = UiFactory.Panel(backdrop.Owner, "Panel").Transform;
        var title = UiFactory.Label(panel.Owner, "Title", string.Empty, UiTheme.TextTitle);
        title.Bold = true;
        title.Transform.TopStrip(40, 16, 24, 24);
        title.Owner.AddComponent(new LocalizationText(texts, "KEYS_TITLE"));
        lines = UiFactory.Stack(panel.Owner, "Lines", StackDirection.Vertical, 2);
        lines.Transform.Fill(24, 64, 24, 64);
        var close = UiFactory.Button(panel.Owner, "Close", string.Empty);
        close.Owner.Find("Label")!.AddComponent(new LocalizationText(texts, "OPTION_CLOSE"));
        close.Transform.Place(new Vector2(1, 1), new Vector2(-16, -12), new Vector2(120, UiTheme.ControlHeight));
        close.Clicked += Close;
        window = backdrop.Owner;
        window.SetActive(false);
    }

    protected override void OnEnable()
    {
        canvas = UiCanvas.Of(Owner);
        canvas?.AddKeyHandler(this);
    }

    protected override void OnDisable() => canvas?.RemoveKeyHandler(this);

    protected override void Update()
    {
        // "?" is a typed character (Shift and a key that differs by layout), so it is read as text.
        if (!IsOpen && canvas?.Focused is null && Context.Input.TypedCharacters.Contains('?'))
        {
            Open();
        }
    }

    /// <summary>Writes the lines afresh: panels may have joined the menu bar since the last time.</summary>
    private void Fill()
    {
        foreach (var child in lines.Owner.Children.ToArray())
        {
            child.Destroy();
        }

        var count = 0;
        foreach (var item in menu.Items)
        {
            Line(DigitName(item.key), texts.GetValue(item.labelKey));
            count++;
        }

        foreach (var (key, action) in SharedKeys)
        {
            Line(key.StartsWith(KeyWord, StringComparison.Ordinal) ? texts.GetValue(key) : key, texts.GetValue(action));
            count++;
        }

        panel.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, 128 + (count * (LineHeight + 2))));
    }

    private void Line(string key, string action)
    {
        var row = UiFactory.Container(lines.Owner, "Line");
        row.SizeDelta = new Vector2(0, LineHeight);
        var keyLabel = UiFactory.Label(row.Owner, "Key", key, UiTheme.TextBody, GameColors.Heat);
        keyLabel.Bold = true;
        keyLabel.Transform.Fill(0, 0, Width - 48 - KeyColumn, 0);
        var actionLabel = UiFactory.Label(row.Owner, "Action", action, UiTheme.TextBody, UiTheme.Text);
        actionLabel.Overflow = TextOverflow.Shrink;
        actionLabel.Transform.Fill(KeyColumn, 0, 0, 0);
    }

    private static string DigitName(Key key) => key is >= Key.D0 and <= Key.D9 ? ((int)(key - Key.D0)).ToString(System.Globalization.CultureInfo.InvariantCulture) : key.ToString();
}
