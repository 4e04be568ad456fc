/*
 * Mutates one valid save text again and again and pastes each result into the import panel of a
 * running game. A refusal is checked against the files and money read just before it; an
 * acceptance is checked on disk and through the serializer, then the game saves its own state
 * again so that the next round starts clean. The first accepted texts are finally used to start
 * games. Mutate picks between edits of the raw characters and edits of the JSON tree, and the
 * latter fall back on the former when the text no longer parses.
 */
using System.Text;
using System.Text.Json.Nodes;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.lifecycle;

/// <summary>
/// The import against thousands of mutated save texts, from one seed: nothing throws, a refused text changes
/// neither the files nor the game, an accepted one is written unchanged and reads back to the same document,
/// and a game started from it loads and saves a document that can be read again.
/// </summary>
public sealed class SaveImportFuzzTests : IDisposable
{
    private const int Texts = 3000;
    private const int GamesStarted = 12;
    private const string Punctuation = "{}[],:\"0-e.\\u";
    /// <summary>
    /// The quotes belong to the marker: replacing them along with the name turns a JSON string into
    /// whatever raw value is spliced in.
    /// </summary>
    private const string Marker = "\"@@mutation@@\"";

    private static readonly string[] Values =
    [
        "0", "-1", "1", "-1000000", "2147483647", "2147483648", "-2147483649", "1.5", "-0.0", "1e308", "1e309", "-1e309",
        "9223372036854775807", "9223372036854775808", "\"x\"", "\"\"", "\"\\ud800\"", "\"\\udc00x\"", "true", "false", "null",
        "[]", "{}", "[null]", "[1,2]", "{\"mantissa\":1,\"exponent\":1}", "{\"mantissa\":1e309,\"exponent\":0}",
        "{\"mantissa\":1,\"exponent\":9223372036854775807}", "{\"mantissa\":-5,\"exponent\":-9223372036854775808}",
        "{\"currentLvl\":1,\"currentLvlUpgrade\":0}", "{\"instanceID\":3}",
    ];

    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Most lists get at least one record, because a mutation can only reach keys and entries that
    /// are present in the text.
    /// </summary>
    private static string Seed => SaveDocuments.Text(SaveDocuments.Make(
        prestigeID: 1,
        buildings: 4,
        upgrades: 3,
        upgradesSpe: 2,
        prestigeUnloked: [true, true, false],
        quests: [new QuestSave(1, new BigDouble(3)), new QuestSave(0, BigDouble.Zero)],
        rechargeable: [new RechargeableBonusSave(EmptyEventSave.Instance, InstanceReference.Of(null), new BigDouble(30), new BigDouble(5), true)],
        inventory: [new InventorySave(2, 0), new InventorySave(1, 1)],
        legendaryUpgrades: [new UpgradeSave(1, 0)],
        legendaryBuildings: 1));

    [Fact]
    public void Mutated_save_texts_never_throw_a_refused_one_changes_nothing_and_an_accepted_one_reads_back_equal()
    {
        // The fixed seed gives the same sequence of texts on each run, so a failing text can be
        // met again.
        var random = new Random(20261225);
        var seed = Seed;
        rig.Load();
        // Losing focus saves the game. Two saves make sure that a backup exists, since the loop
        // reads the .bak file and would throw without it.
        rig.Host.Focus(false);
        rig.Host.Focus(false);
        var import = rig.Host.Scene.Root.GetComponentInChildren<ImportSavePanel>(includeInactive: true)!;
        var acceptedTexts = new List<string>();
        var refused = 0;

        for (var i = 0; i < Texts; i++)
        {
            var text = Mutate(seed, random);
            var file = File.ReadAllText(rig.SavePath);
            var backup = File.ReadAllText(rig.SavePath + ".bak");
            var money = rig.States.BigDouble("moneyPlayer").Value;
            import.inputField.Text = text;

            if (!import.Import())
            {
                refused++;
                Assert.Equal(file, File.ReadAllText(rig.SavePath));
                Assert.Equal(backup, File.ReadAllText(rig.SavePath + ".bak"));
                Assert.Equal(money, rig.States.BigDouble("moneyPlayer").Value);
                Assert.False(rig.Game.States.SaveHold.Replaced.Value);
                continue;
            }

            // The import stores the pasted text itself, not a document serialized again from what
            // was read.
            Assert.Equal(text, File.ReadAllText(rig.SavePath));
            AssertReadsBackEqual(text);
            acceptedTexts.Add(text);

            // The next import starts again from the game's own save.
            rig.Game.States.SaveHold.Lift();
            // The first save rotates the imported text into the backup, and the second pushes it
            // out, so both files come from the running game again.
            rig.Host.Focus(false);
            rig.Host.Focus(false);
        }

        // Both ways were taken many times, or the mutations say nothing.
        Assert.True(refused > Texts / 10, $"only {refused} refused");
        // With 3000 texts this asks for more than 60 accepted, after more than 300 refused, so the
        // 12 games started below never run short of texts.
        Assert.True(acceptedTexts.Count > Texts / 50, $"only {acceptedTexts.Count} accepted");
        foreach (var text in acceptedTexts.Take(GamesStarted))
        {
            AssertAGameStartsFrom(text);
        }
    }

    /// <summary>
    /// Compares two outputs of the writer rather than the output with the input, whose spacing,
    /// escapes or spelling of numbers may differ from the writer's for the same document.
    /// </summary>
    private static void AssertReadsBackEqual(string text)
    {
        Assert.True(SaveSerializer.TryRead(text, SaveDocuments.Limits, out var first, out var problem), problem?.ToString());
        var written = SaveSerializer.Write(first!);
        Assert.True(SaveSerializer.TryRead(written, SaveDocuments.Limits, out var second, out problem), problem?.ToString());
        Assert.Equal(written, SaveSerializer.Write(second!));
    }

    private void AssertAGameStartsFrom(string text)
    {
        rig.WriteSave(text);
        // With the backup gone the game has no other copy to fall back on, and the two popup
        // titles checked below would give away a start that did not use this text.
        File.Delete(rig.SavePath + ".bak");
        rig.Open();
        rig.Host.RunUntilLoaded(keepVersion: true);
        Assert.False(rig.Popups.InfoPopup.Title.Text == "Save restored" || rig.Popups.InfoPopup.Title.Text == "Save file damaged");
        rig.Host.Focus(false);
        Assert.True(SaveSerializer.TryRead(File.ReadAllText(rig.SavePath), SaveDocuments.Limits, out _, out var problem), problem?.ToString());
    }

    /// <summary>One to three changes: most to the values and keys of the document, some to its characters.</summary>
    private static string Mutate(string seed, Random random)
    {
        var text = seed;
        var changes = random.Next(1, 4);
        for (var c = 0; c < changes; c++)
        {
            // The null fallback belongs to the structural branch only. For example, a first change
            // that cuts the text short makes a later structural one return null, and a character
            // change is made instead.
            text = random.Next(4) == 0 ? MutateCharacters(text, random) : MutateStructure(text, random) ?? MutateCharacters(text, random);
        }

        return text;
    }

    private static string MutateCharacters(string text, Random random)
    {
        // An earlier cut at position 0 can leave nothing, and there would be no character to
        // remove or overwrite.
        if (text.Length == 0)
        {
            return "{";
        }

        var builder = new StringBuilder(text);
        var at = random.Next(builder.Length);
        switch (random.Next(4))
        {
            case 0:
                builder.Remove(at, 1);
                break;
            case 1:
                builder.Insert(at, Punctuation[random.Next(Punctuation.Length)]);
                break;
            case 2:
                builder[at] = (char)random.Next(0x20, 0xE000);
                // The upper bound is exclusive, so the range ends at 0xDFFF: it includes lone
                // surrogates but no control character below 0x20.
                break;
            default:
                builder.Length = at;
                break;
        }

        return builder.ToString();
    }

    /// <summary>Replaces, removes or repeats one value of the document; null when the text is no longer JSON this can edit.</summary>
    private static string? MutateStructure(string text, Random random)
    {
        try
        {
            // A text that is just null parses to a null node, which has no place to edit.
            return JsonNode.Parse(text) is { } root ? MutateNode(root, random) : null;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or ArgumentException)
        {
            // An earlier change left text the node reader cannot take apart.
            return null;
        }
    }

    private static string MutateNode(JsonNode root, Random random)
    {
        var places = new List<(JsonNode Parent, string? Key, int Index)>();
        Collect(root, places);
        // A root without children, such as {} or a bare number, gives an empty list. Next(0) then
        // returns 0 and the indexer throws an ArgumentOutOfRangeException, which MutateStructure
        // catches as an ArgumentException.
        var (parent, key, index) = places[random.Next(places.Count)];
        // Action 0 only removes keys and action 1 only repeats list entries. In the other
        // combinations the value is replaced, so five picks in six end in a replacement for keys
        // and entries alike.
        var action = random.Next(6);
        if (action == 0 && key is not null)
        {
            parent.AsObject().Remove(key);
            return root.ToJsonString();
        }

        if (action == 1 && key is null)
        {
            // A node can have only one parent, so the entry must be cloned before it is added. A
            // null entry is repeated as null.
            parent.AsArray().Add(parent.AsArray()[index]?.DeepClone());
            return root.ToJsonString();
        }

        if (key is not null)
        {
            parent[key] = JsonValue.Create("@@mutation@@");
        }
        else
        {
            parent.AsArray()[index] = JsonValue.Create("@@mutation@@");
        }

        // The value goes in after serialization, because the node tree could not be relied on to
        // carry text such as 1e309 or a lone surrogate through unchanged.
        return root.ToJsonString().Replace(Marker, Values[random.Next(Values.Length)], StringComparison.Ordinal);
    }

    /// <summary>
    /// Lists every place at every depth: an object member has its key and index -1, a list entry a
    /// null key and its index. Null values are listed too, since they can be replaced, but there is
    /// nothing below them to visit.
    /// </summary>
    private static void Collect(JsonNode node, List<(JsonNode Parent, string? Key, int Index)> places)
    {
        switch (node)
        {
            case JsonObject record:
                foreach (var (key, child) in record.ToList())
                {
                    places.Add((record, key, -1));
                    if (child is not null)
                    {
                        Collect(child, places);
                    }
                }

                break;
            case JsonArray list:
                for (var i = 0; i < list.Count; i++)
                {
                    places.Add((list, null, i));
                    if (list[i] is { } child)
                    {
                        Collect(child, places);
                    }
                }

                break;
        }
    }
}
