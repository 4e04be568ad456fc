/*
 * Types, pastes and deletes in the title's nickname field through simulated keys, then reads back
 * what the field and its rule line show. TitleDriver runs the title screen, and a test case gets
 * its own. Most checks compare one State snapshot, so text, refusal, rule wording and colour have
 * to agree at the same moment. The last theory calls Nickname.Clean directly, without the field.
 */
using Halvex.Core.State;
using Halvex.Engine.Input;
using Halvex.Engine.Ui;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.ui.title;

/// <summary>The nickname field: typing, Backspace, paste, the limit, the characters refused and the rule that says so.</summary>
public sealed class NicknameFieldTests : IDisposable
{
    private readonly TitleDriver title = new();

    public void Dispose() => title.Dispose();

    /// <summary>
    /// Built anew from the live screen at each read, so it has to be read after the frames that
    /// handle the input. Amber is worked out from the rule's colour and not from the refusal flag,
    /// which lets a test catch the two disagreeing.
    /// </summary>
    private NicknameFieldState State => new(title.Field, title.Screen.Nickname.Refused, title.Screen.Nickname.rule.Text, title.Screen.Nickname.rule.Color == UiTheme.Warning);

    /// <summary>
    /// Control has to be down before V is pressed and released after it, or V would count as an
    /// ordinary letter. The closing frame lets the field and its rule settle.
    /// </summary>
    private void Paste(string text)
    {
        title.Host.Platform.Clipboard = text;
        title.Host.HoldKey(Key.LeftControl);
        title.PressKey(Key.V);
        title.Host.ReleaseKey(Key.LeftControl);
        title.Host.RunFrames(1);
    }

    [Fact]
    public void Typing_and_backspace_edit_the_name_and_the_rule_counts_its_characters()
    {
        title.TypeNickname("Neon");
        title.PressKey(Key.Backspace);

        Assert.Equal(new NicknameFieldState("Neo", false, "3/20 characters, no < or >", false), State);
    }

    [Fact]
    public void An_empty_field_is_allowed_and_its_rule_says_the_player_will_be_an_anonymous_miner()
    {
        title.TypeNickname(string.Empty);
        Assert.Equal(new NicknameFieldState(string.Empty, false, "Empty: you play as Anonymous miner; up to 20, no < or >", false), State);

        title.Host.Type("N");
        title.Host.RunFrames(1);
        Assert.Equal("1/20 characters, no < or >", State.Rule);

        title.PressKey(Key.Backspace);
        Assert.Equal("Empty: you play as Anonymous miner; up to 20, no < or >", State.Rule);
    }

    /// <summary>
    /// Brackets are dropped one by one and the text between them stays, so &lt;i&gt; leaves an i.
    /// Tab and the bell character vanish too, but without raising the refusal.
    /// </summary>
    [Theory]
    [InlineData("<i>Neo</i>", "iNeo/i", true)]
    [InlineData("Neo>", "Neo", true)]
    [InlineData("Neo\tthe\u0007one", "Neotheone", false)]
    public void Angle_brackets_are_refused_with_the_rule_in_amber_and_control_characters_never_reach_the_field(string typed, string kept, bool amber)
    {
        title.TypeNickname(typed);

        Assert.Equal(kept, State.Text);
        Assert.Equal(amber, State.Refused);
        Assert.Equal(amber, State.Amber);
    }

    [Fact]
    public void A_paste_past_the_limit_keeps_the_first_twenty_characters_and_a_full_field_says_so_in_amber()
    {
        title.TypeNickname("ab");
        // Two characters are there already, so 18 of the 24 pasted ones fit: c to t.
        Paste("cdefghijklmnopqrstuvwxyz");

        Assert.Equal(new NicknameFieldState("abcdefghijklmnopqrst", true, "20/20 characters, no < or >", true), State);

        title.Host.Type("z");
        title.Host.RunFrames(1);
        Assert.Equal("abcdefghijklmnopqrst", State.Text);

        // Deleting one character makes room again, which must also clear the refusal and the amber
        // left by the full field.
        title.PressKey(Key.Backspace);
        Assert.Equal(new NicknameFieldState("abcdefghijklmnopqrs", false, "19/20 characters, no < or >", false), State);
    }

    [Fact]
    public void A_paste_loses_only_the_characters_a_nickname_may_not_hold()
    {
        title.TypeNickname("Neo");
        Paste(" <the one>");

        Assert.Equal("Neo the one", State.Text);
        Assert.True(State.Amber);
    }

    [Fact]
    public void Esc_leaves_the_field_and_keeps_what_was_typed()
    {
        title.TypeNickname("Neo");

        title.PressKey(Key.Escape);

        Assert.Equal("Neo", title.Field);
        Assert.False(title.Screen.Menu.pseudoInput.IsFocused);
        Assert.False(title.Screen.Menu.Playing);
    }

    /// <summary>
    /// The limit counts UTF-16 units, and the emoji takes two. After 19 characters it would end at
    /// 21, so it is dropped whole; after 18 it ends at exactly 20 and stays.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("Neo", "Neo")]
    [InlineData("a<b>c", "abc")]
    [InlineData("line\nbreak\u0000", "linebreak")]
    [InlineData("exactly twenty chars", "exactly twenty chars")]
    [InlineData("twenty-one characters", "twenty-one character")]
    [InlineData("nineteen characters\ud83d\ude00", "nineteen characters")]
    [InlineData("eighteen character\ud83d\ude00", "eighteen character\ud83d\ude00")]
    public void A_nickname_keeps_only_what_it_may_hold_and_never_half_a_character(string? text, string kept) =>
        Assert.Equal(kept, Nickname.Clean(text));

    /// <summary>
    /// Being a record, it compares by value, so one Assert.Equal covers the four parts.
    /// </summary>
    private sealed record NicknameFieldState(string Text, bool Refused, string Rule, bool Amber);
}
