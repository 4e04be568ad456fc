using System.Globalization;
using Halvex.Core.State;
using Halvex.Engine.Scenes;
using Halvex.Engine.Ui;
using Halvex.Localization;

namespace Halvex.Ui.Title;

/// <summary>
/// Keeps the nickname field to what a nickname may hold and says so under it: the rule with the count of
/// characters, in amber when the last edit lost something (an angle bracket) or the field is full. An empty field
/// is allowed (the player is an anonymous miner), and the rule says so.
/// </summary>
public sealed class NicknameField : Component
{
    public const string RuleKey = "TITLE_NICKNAME_RULE";
    public const string EmptyRuleKey = "TITLE_NICKNAME_RULE_EMPTY";

    public required TextInput input { get; init; }
    public required Label rule { get; init; }
    public required LocalizationSystem texts { get; init; }

    /// <summary>True when the last edit lost a character the field refuses, or the field is full (more is cut off).</summary>
    public bool Refused { get; private set; }

    protected override void Start()
    {
        input.CharacterLimit = Nickname.MaxLength;
        input.ValueChanged += OnEdited;
        texts.onValueChange += ShowRule;
        ShowRule();
    }

    protected override void OnDestroy()
    {
        input.ValueChanged -= OnEdited;
        texts.onValueChange -= ShowRule;
    }

    private void OnEdited(string text)
    {
        var kept = Nickname.Clean(text);
        if (kept != text)
        {
            input.Text = kept;
        }

        Refused = kept != text || kept.Length >= Nickname.MaxLength;

        ShowRule();
    }

    private void ShowRule()
    {
        rule.Text = texts.GetValueFormat(
            input.Text.Length == 0 ? EmptyRuleKey : RuleKey,
            input.Text.Length.ToString(CultureInfo.InvariantCulture),
            Nickname.MaxLength.ToString(CultureInfo.InvariantCulture),
            texts.GetValue("PLAY_ANONYMOUS"));
        rule.Color = Refused ? UiTheme.Warning : UiTheme.MutedText;
    }
}
