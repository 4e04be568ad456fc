/*
 * Drops files on a running game and follows them to the popup that answers. A drop is read beside
 * the frames, so the helpers run one frame to start the read, wait for its task, then run another
 * for the answer. A readable save leads to a confirmation, and only its Yes loads the screen
 * again; anything else ends in a refusal that leaves the farm as it was. The rig holds the game
 * and its save, while drops holds the files to be dropped.
 */
using System.Text;

namespace Halvex.Game.Tests.lifecycle;

/// <summary>A save file dropped on the window: the same checks, confirmation and in-place reload as a pasted import.</summary>
public sealed class DroppedSaveImportTests : IDisposable
{
    private const string FailedTitle = "Import from a file failed";

    private readonly TempFolder drops = new();
    private readonly GameRig rig = new();

    /// <summary>
    /// Every test starts with a game that has finished loading.
    /// </summary>
    public DroppedSaveImportTests() => rig.Load();

    public void Dispose()
    {
        rig.Dispose();
        drops.Dispose();
    }

    [Fact]
    public void A_dropped_save_shows_what_it_holds_asks_first_and_reloads_the_screen_in_place_with_it()
    {
        var path = drops.File("my farm.txt");
        var document = SaveDocuments.Text(SaveDocuments.Make(prestigeID: 3, money: new BigDouble(9, 12)));
        // Written with a byte order mark, which must not make the text fail as a save document.
        File.WriteAllText(path, document, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        var before = rig.Game;

        DropAndRead(path);

        Assert.Equal("Replace this farm?", rig.Popups.confirmPopup.Title.Text);
        Assert.Contains("9.00T money", rig.Popups.confirmPopup.descrip1!.Text, StringComparison.Ordinal);
        Assert.Contains("prestige level 3", rig.Popups.confirmPopup.descrip1!.Text, StringComparison.Ordinal);
        // The old game is still in place while the question is open; nothing is replaced before
        // Yes.
        Assert.Same(before, rig.Game);
        rig.Popups.confirmPopup.Yes();

        // A different game object alone is not enough, as it exists while still loading; the
        // states below are read once the load has ended.
        Assert.True(rig.Host.RunUntil(() => rig.Game != before && !rig.Game.ChargementEnCours, 600), "the screen was not loaded again");
        Assert.False(rig.Host.HasQuit);
        Assert.Equal(3, rig.Session.Content.GameStates.currentPrestige.Value);
        // The money may stand slightly above the saved 9e12, since the farm runs again after the
        // load.
        Assert.InRange((double)rig.Session.Content.GameStates.Money.Value, 9e12, 9.001e12);
        // Importing reads the dropped file and leaves it as it was.
        Assert.Equal(document, File.ReadAllText(path));
    }

    /// <summary>Drops that are not one readable save file: what is dropped, made in a fresh folder, and what the popup says.</summary>
    public static TheoryData<string, Func<string, string[]>, string> BadDrops => new()
    {
        { "a folder", d => [Directory.CreateDirectory(Path.Combine(d, "saves")).FullName], "saves is a folder" },
        { "a missing file", d => [Path.Combine(d, "gone.json")], "gone.json could not be read" },
        { "a path the system refuses", d => [Path.Combine(d, "bad\0name.json")], "could not be read" },
        { "too big", d => [Write(d, "huge.json", new byte[DroppedSaveFile.LargestSave + 1])], "huge.json is larger than 4 MB" },
        { "binary", d => [Write(d, "coin.png", [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13])], "coin.png is not a text file" },
        { "not UTF-8", d => [Write(d, "latin1.txt", [(byte)'{', 0xE9, 0xE8, (byte)'}'])], "latin1.txt is not a text file" },
        { "empty", d => [Write(d, "empty.json", [])], "empty.json is empty" },
        { "text that is not a save", d => [Write(d, "notes.txt", "my save"u8.ToArray())], "not a save of the game: the text is not a JSON document" },
        { "a document that is not a save", d => [Write(d, "other.json", "{\"foo\":1}"u8.ToArray())], "not a save of the game: the entry moneyPlayer is missing" },
        { "two files", d => [Write(d, "a.json", "{}"u8.ToArray()), Write(d, "b.json", "{}"u8.ToArray())], "one save file at a time" },
    };

    [Theory]
    [MemberData(nameof(BadDrops))]
    public void A_drop_that_is_not_one_readable_save_says_why_and_changes_nothing(string kind, Func<string, string[]> make, string said)
    {
        rig.Host.Focus(false);
        var save = File.ReadAllText(rig.SavePath);
        var before = rig.Game;

        // The files are made only now because the theory's data is static, while the folder
        // belongs to this one test.
        DropAndRead(make(drops.Path));

        // Assert.True is used for its message, which names the kind of drop that got through.
        Assert.True(FailedTitle == rig.Popups.InfoPopup.Title.Text, kind + " was not refused");
        Assert.Contains(said, rig.Popups.InfoPopup.descrip1!.Text, StringComparison.Ordinal);
        Assert.Contains("Nothing was changed.", rig.Popups.InfoPopup.descrip1!.Text, StringComparison.Ordinal);
        // Another second of frames gives a late write or reload the time to show before the
        // comparisons.
        rig.Host.RunSeconds(1);
        Assert.Equal(save, File.ReadAllText(rig.SavePath));
        Assert.Same(before, rig.Game);
        Assert.False(rig.Game.States.SaveHold.Replaced.Value);
        Assert.NotEqual("Replace this farm?", rig.Popups.confirmPopup.Title.Text);
    }

    [Fact]
    public void A_drop_while_the_game_loads_waits_for_the_load_and_is_then_asked_about()
    {
        var path = Write(drops.Path, "farm.json", Encoding.UTF8.GetBytes(SaveDocuments.Text(SaveDocuments.Make(prestigeID: 2, money: new BigDouble(5, 6)))));
        // The constructor's game is already loaded, so the game is opened again to have a load
        // under way when the file arrives.
        rig.Open();

        rig.Host.Drop(path);
        rig.Host.RunFrames(1);
        Assert.True(rig.Game.ChargementEnCours);
        // The drop is held back: no read has started while the load goes on.
        Assert.Null(DropImport.Reading);

        // The read starting is the sign that the held drop was taken up, and by then the load must
        // be over.
        Assert.True(rig.Host.RunUntil(() => DropImport.Reading is not null, 1200), "the drop was lost during the load");
        Assert.False(rig.Game.ChargementEnCours);
        WaitForTheRead();
        Assert.Equal("Replace this farm?", rig.Popups.confirmPopup.Title.Text);
        Assert.Contains("prestige level 2", rig.Popups.confirmPopup.descrip1!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Looked up in the scene at each use, so it is not tied to an object from a screen that has
    /// since been replaced.
    /// </summary>
    private DroppedSaveImport DropImport => rig.Host.Scene.Root.GetComponentInChildren<DroppedSaveImport>()!;

    /// <summary>Drops the files, lets the frame start reading them, waits for the read and runs the frame that answers.</summary>
    private void DropAndRead(params string[] paths)
    {
        rig.Host.Drop(paths);
        rig.Host.RunFrames(1);
        WaitForTheRead();
    }

    /// <summary>
    /// With no read under way Reading is null and the wait passes at once. The minute only keeps a
    /// stuck read from hanging the test.
    /// </summary>
    private void WaitForTheRead()
    {
        // The read runs beside the frames; waiting for it keeps the test from depending on how fast it is.
        Assert.True(DropImport.Reading?.Wait(TimeSpan.FromMinutes(1)) ?? true, "the read never ended");
        // The answer is given by a frame, not by the read itself, so the popups can be checked
        // only after this one.
        rig.Host.RunFrames(1);
    }

    /// <summary>
    /// Returns the path so that a file can be made and listed in one expression.
    /// </summary>
    private static string Write(string folder, string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
