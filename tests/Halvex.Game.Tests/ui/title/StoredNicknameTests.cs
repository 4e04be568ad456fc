/*
 * Starts the title over a data folder whose save may hold a nickname, and checks whether the
 * player is greeted by name or asked for one. Returning prepares the save and then opens the title
 * on it; the tests go on from there with key presses. The intro has to be over before Enter can
 * start the game, so most tests skip it first. The name that was really used is read from the
 * game's state once the game scene has loaded.
 */
using Halvex.Engine.Input;
using Halvex.Game.Tests.TestSupport;
using Halvex.Localization;
using Halvex.Scenes;
using Halvex.Tests;

namespace Halvex.Game.Tests.ui.title;

/// <summary>
/// A returning player whose save holds a nickname is not asked for it again: the title greets them, Play or Enter
/// goes on with that name, and "Change nickname" brings the field back. Without a stored nickname the field is asked.
/// </summary>
public sealed class StoredNicknameTests
{
    /// <summary>
    /// Writes a sample save with the given nickname and opens the title on it. The nickname goes
    /// into the JSON as it is, so it must hold nothing that needs escaping. An empty one gives a
    /// save without a name.
    /// </summary>
    private static TitleDriver Returning(TempFolder data, string nickname)
    {
        var save = SaveSerializer.Write(lifecycle.SaveDocuments.Make()).Replace("\"pseudo\":\"Neo\"", "\"pseudo\":\"" + nickname + "\"", StringComparison.Ordinal);
        // Replace returns the text unchanged when it finds no match. Without this check, a change
        // to the sample save would let the tests run with the wrong name.
        Assert.Contains("\"pseudo\":\"" + nickname + "\"", save, StringComparison.Ordinal);
        File.WriteAllText(data.File(SaveFile.FileName), save);
        return new TitleDriver(data.Path);
    }

    [Theory]
    [InlineData("English", "Playing as Trinity")]
    [InlineData("French", "Vous jouez en tant que Trinity")]
    public void A_stored_nickname_is_greeted_instead_of_asked_and_Enter_plays_with_it(string language, string greeting)
    {
        // Using declarations are disposed in reverse order, so the title closes before its folder
        // is cleaned up.
        using var data = new TempFolder();
        using var title = Returning(data, "Trinity");
        GameSession.For(title.Host.Context).Texts.CurrentLang = language;

        // Space gets the intro out of the way first; an Enter pressed during it would be spent on
        // skipping and would not start the game.
        title.PressKey(Key.Space);
        title.Host.RunFrames(2);

        Assert.False(title.AsksNickname);
        Assert.Equal(greeting, title.Greeting);
        Assert.True(title.Screen.Menu.playButton.Owner.ActiveInHierarchy);
        Assert.False(title.Screen.Menu.pseudoInput.IsFocused);

        title.PressKey(Key.Enter);

        Assert.True(title.Screen.Menu.Playing);
        Assert.True(title.RunUntilInGame());
        title.Host.RunUntilLoaded();
        Assert.Equal("Trinity", title.States.Pseudo.Value);
    }

    [Fact]
    public void Enter_during_the_intro_only_skips_it_even_with_a_stored_nickname()
    {
        using var data = new TempFolder();
        using var title = Returning(data, "Trinity");

        title.PressKey(Key.Enter);
        title.Host.RunFrames(2);

        Assert.Equal(Ui.Title.TitleIntroStep.Done, title.Step);
        Assert.False(title.Screen.Menu.Playing);
        Assert.Equal("Playing as Trinity", title.Greeting);
    }

    [Fact]
    public void Change_nickname_brings_back_the_field_filled_and_focused_and_the_new_name_plays()
    {
        using var data = new TempFolder();
        using var title = Returning(data, "Trinity");

        title.ChangeNickname();

        Assert.True(title.AsksNickname);
        Assert.Null(title.Greeting);
        Assert.Equal("Trinity", title.Field);
        Assert.True(title.Screen.Menu.pseudoInput.IsFocused);

        // Trinity loses its y and gains y2, giving Trinity2. This works only if the field was
        // filled with the old name and had the focus.
        title.PressKey(Key.Backspace);
        title.Host.Type("y2");
        title.Host.RunFrames(1);
        title.PressKey(Key.Enter);

        Assert.True(title.RunUntilInGame());
        title.Host.RunUntilLoaded();
        Assert.Equal("Trinity2", title.States.Pseudo.Value);
    }

    /// <summary>
    /// With false there is no save, with true there is one whose nickname is empty. Both lead to
    /// the field, but the save message on the title still has to tell them apart.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_stored_nickname_the_field_is_asked(bool withSave)
    {
        using var data = new TempFolder();
        using var title = withSave ? Returning(data, string.Empty) : new TitleDriver(data.Path);

        title.PressKey(Key.Space);
        title.Host.RunFrames(2);

        Assert.True(title.AsksNickname);
        Assert.Null(title.Greeting);
        Assert.Equal(string.Empty, title.Field);
        Assert.True(title.Screen.Menu.pseudoInput.IsFocused);
        Assert.Equal(withSave ? TitleScene.SaveFoundKey : TitleScene.NoSaveKey, title.Screen.SaveKey);
    }
}
