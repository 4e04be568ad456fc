using System.Globalization;
using Halvex.Core.State;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;

namespace Halvex.Title;

/// <summary>
/// Keeps the nickname field to what a nickname may hold and says so under it: the rule with the count of
/// characters, in amber once something typed or pasted was refused (an angle bracket, or past the limit).
/// </summary>
public sealed class NicknameField : Component
{
    public const string RuleKey = "TITLE_NICKNAME_RULE";

    public required TextInput input;
    public required Label rule;
    public required LocalizationSystem texts;

    private int lastEditFrame = -1;

    /// <summary>True once the field refused part of what was typed or pasted, until the next accepted edit.</summary>
    public bool Refused { get; private set; }

    protected override void Start()
    {
        input.CharacterLimit = Nickname.MaxLength;
        input.ValueChanged += OnEdited;
        texts.onValueChange += ShowRule;
        ShowRule();
    }

    protected override void Update()
    {
        // Typing at the limit changes nothing and raises no edit: the field is full, so say it.
        var full = input.IsFocused && input.Text.Length >= Nickname.MaxLength && Context.Input.TypedCharacters.Count > 0 &&
                   lastEditFrame != Context.Time.FrameCount;
        if (full && !Refused)
        {
            Refused = true;
            ShowRule();
        }
    }

    protected override void OnDestroy()
    {
        input.ValueChanged -= OnEdited;
        texts.onValueChange -= ShowRule;
    }

    private void OnEdited(string text)
    {
        lastEditFrame = Context.Time.FrameCount;
        var kept = Nickname.Clean(text);
        Refused = kept != text;
        if (Refused)
        {
            input.Text = kept;
        }

        ShowRule();
    }

    private void ShowRule()
    {
        rule.Text = texts.GetValueFormat(RuleKey, input.Text.Length.ToString(CultureInfo.InvariantCulture), Nickname.MaxLength.ToString(CultureInfo.InvariantCulture));
        rule.Color = Refused ? UiTheme.Heat : UiTheme.MutedText;
    }
}
