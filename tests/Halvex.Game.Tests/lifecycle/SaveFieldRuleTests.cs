using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Halvex.Autre;
using Halvex.Game.Tests.TestSupport;
using Halvex.Lifecycle.Validation;
using Halvex.Ui;

namespace Halvex.Game.Tests.lifecycle;

/// <summary>
/// Every field the game writes has a rule that refuses something. The fields come from the game's own save (a
/// late game with a record in every list and every statistic), so a field added to the save is visited here
/// without anyone listing it; the bad values are made here from the kind of rule each field has: past its range,
/// over its length, not finite, of another type, or missing. Each is refused by the import with the usual
/// message, and nothing changes.
/// </summary>
public sealed class SaveFieldRuleTests(Xunit.Abstractions.ITestOutputHelper output) : IDisposable
{
    private readonly GameRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Every_field_of_every_saved_record_has_a_rule_and_each_bad_value_is_refused_by_the_import_changing_nothing()
    {
        var complete = CompleteDocument();
        var bad = new List<(string Path, string? Json)>();
        var fields = new List<string>();
        Walk(JsonDocument.Parse(complete).RootElement, SaveRules.Document, string.Empty, fields, bad);

        var import = rig.Host.Scene.Root.GetComponentInChildren<ImportSavePanel>(includeInactive: true)!;
        var accepted = new List<string>();
        foreach (var (path, json) in bad)
        {
            CloseMessages();
            var file = File.ReadAllText(rig.SavePath);
            var backup = File.ReadAllText(rig.SavePath + ".bak");
            var money = rig.States.BigDouble("moneyPlayer").Value;
            import.inputField.Text = SaveDocuments.Edit(complete, path, json);
            if (import.Import())
            {
                accepted.Add(path + " = " + (json ?? "(missing)"));
                rig.Game.States.SaveHold.Lift();
                File.WriteAllText(rig.SavePath, file);
                continue;
            }

            var message = rig.Popups.InfoPopup.descrip1!.Text;
            Assert.StartsWith("This text is not a save of the game: ", message, StringComparison.Ordinal);
            Assert.True(message.Contains(path.Split('[')[0], StringComparison.Ordinal), path + " = " + json + ": " + message);
            Assert.Equal(file, File.ReadAllText(rig.SavePath));
            Assert.Equal(backup, File.ReadAllText(rig.SavePath + ".bak"));
            Assert.Equal(money, rig.States.BigDouble("moneyPlayer").Value);
            Assert.False(rig.Game.States.SaveHold.Replaced.Value);
        }

        Assert.Empty(accepted);
        output.WriteLine($"{fields.Count} fields of the save walked, {bad.Count} bad values planted through the import, {bad.Count - accepted.Count} refused");

        // The walk reached the records of every list and every statistic, not only the top keys.
        Assert.Contains("listeLegendaryBuild[0].currentLvlUpgrade", fields);
        Assert.Contains("bonusActifs[0].tempsRestant", fields);
        Assert.Contains("statistics.history.points[0].yield", fields);
        Assert.Contains("statistics.earnedOffline", fields);
        Assert.Contains("chritmasDay[0].year", fields);
        Assert.True(fields.Count > 70, $"only {fields.Count} fields");

        // The complete document itself is a save the import takes.
        CloseMessages();
        import.inputField.Text = complete;
        Assert.True(import.Import());
    }

    private void CloseMessages()
    {
        var popup = rig.Popups.InfoPopup;
        while (popup.State != PopupWindowState.Hidden)
        {
            rig.Host.RunUntil(() => popup.State is PopupWindowState.Open or PopupWindowState.Hidden);
            popup.Yes();
            rig.Host.RunUntil(() => popup.State != PopupWindowState.Closing);
        }
    }

    /// <summary>
    /// The game's own save of a late game with running bonuses, a calendar day and a history, each list cut to its
    /// first record: the fields are those of the records, not of their number.
    /// </summary>
    private string CompleteDocument()
    {
        var now = GameInstant.ToSeconds(GameRig.Start);
        var late = SaveDocuments.LateGame(rig.Open().Session.Content, now);
        var text = SaveDocuments.Edit(
            SaveDocuments.Text(late),
            "statistics",
            """{"timePlayed":600,"history":{"interval":10,"points":[{"time":10,"money":{"mantissa":1,"exponent":3},"yield":{"mantissa":2,"exponent":1}}]}}""");
        rig.WriteSave(text);
        rig.Host.RunUntilLoaded(keepVersion: true);
        rig.Host.Focus(false);
        rig.Host.Focus(false);

        var root = JsonNode.Parse(rig.Game.ExportText())!;
        CutLists(root);
        return root.ToJsonString();
    }

    private static void CutLists(JsonNode node)
    {
        switch (node)
        {
            case JsonObject record:
                foreach (var (_, child) in record.ToList())
                {
                    if (child is not null)
                    {
                        CutLists(child);
                    }
                }

                break;
            case JsonArray list:
                while (list.Count > 1)
                {
                    list.RemoveAt(list.Count - 1);
                }

                if (list.Count > 0)
                {
                    CutLists(list[0]!);
                }

                break;
        }
    }

    /// <summary>Visits <paramref name="value"/> with its rule, and lists the bad values of each field met.</summary>
    private static void Walk(JsonElement value, ValueRule rule, string path, List<string> fields, List<(string, string?)> bad)
    {
        fields.Add(path);
        switch (rule)
        {
            case RecordRule record:
                Assert.Equal(JsonValueKind.Object, value.ValueKind);
                if (path.Length > 0)
                {
                    bad.Add((path, "1"));
                }

                foreach (var property in value.EnumerateObject())
                {
                    var field = record.Fields.FirstOrDefault(f => f.Key == property.Name);
                    var child = path.Length == 0 ? property.Name : path + "." + property.Name;
                    Assert.True(field is not null, $"{child} is saved without a rule");
                    if (!field.MayBeMissing)
                    {
                        bad.Add((child, null));
                    }

                    Walk(property.Value, field.Rule, child, fields, bad);
                }

                foreach (var field in record.Fields)
                {
                    Assert.True(value.TryGetProperty(field.Key, out _), $"{path}.{field.Key} has a rule but is not in the complete document");
                }

                break;
            case ListRule { MaxCount: 0 }:
                bad.Add((path, "[true]"));
                break;
            case ListRule list:
                Assert.True(value.GetArrayLength() > 0, $"{path} is empty in the complete document: its records would go unchecked");
                bad.Add((path, "{}"));
                var first = value[0].GetRawText();
                bad.Add((path, "[" + string.Join(",", Enumerable.Repeat(first, list.MaxCount + 1)) + "]"));
                Walk(value[0], list.Entry, path + "[0]", fields, bad);
                break;
            case AmountRule:
                bad.Add((path, "1"));
                bad.Add((path, """{"mantissa":-1,"exponent":0}"""));
                bad.Add((path, """{"mantissa":-15,"exponent":3}"""));
                bad.Add((path, """{"mantissa":1e309,"exponent":0}"""));
                break;
            case NumberRule number:
                bad.Add((path, "\"1\""));
                bad.Add((path, number.Min == -double.MaxValue ? "-1e309" : number.Min > 0 ? "0" : (number.Min - 1).ToString("R", CultureInfo.InvariantCulture)));
                bad.Add((path, number.Max == double.MaxValue ? "1e309" : (number.Max + 1).ToString("R", CultureInfo.InvariantCulture)));
                break;
            case WholeNumberRule whole:
                bad.Add((path, "1.5"));
                bad.Add((path, ((long)whole.Min - 1).ToString(CultureInfo.InvariantCulture)));
                bad.Add((path, ((long)whole.Max + 1).ToString(CultureInfo.InvariantCulture)));
                break;
            case TextRule text:
                bad.Add((path, "1"));
                bad.Add((path, "\"\\ud800\""));
                bad.Add((path, "\"" + new string('x', text.MaxLength + 1) + "\""));
                break;
            case FlagRule:
                bad.Add((path, "1"));
                break;
            default:
                Assert.Fail($"{path} has a rule this test cannot make a bad value for: {rule.GetType().Name}");
                break;
        }
    }
}
