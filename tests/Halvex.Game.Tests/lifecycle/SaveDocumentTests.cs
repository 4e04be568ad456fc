/*
 * Pins down the text form of a save and the reasons for which reading it fails. The tests build
 * documents with SaveDocuments, write them with SaveSerializer.Write, change single values by path
 * and hand the text to SaveSerializer.TryRead together with limits on prestige and quests. A
 * refusal gives no save and a problem, whose Key is the reason and whose Where is the place. Most
 * refusal cases start from Complete, so that each record has something to damage and the edited
 * value is the one thing wrong.
 */
using System.Text.Json;
using Halvex.Lifecycle.Validation;

namespace Halvex.Game.Tests.lifecycle;

/// <summary>The form of the save document: its keys, its records and what the reader refuses.</summary>
public sealed class SaveDocumentTests
{
    /// <summary>
    /// Spelling and order are both part of the saved form, odd spellings included, since the list
    /// is compared as a sequence with the keys written. A key added, renamed or moved in the
    /// document must be changed here too.
    /// </summary>
    private static readonly string[] Keys =
    [
        "moneyPlayer", "rendementClick", "listeBuild", "listeUpgrade", "listeUpgrade_spe", "nbrUpgradeBuy", "DateTime",
        "dateTimeTimeSpan", "moneySpe", "inventaire", "bonusActifs", "quests", "rechargeableBonus", "nbrBattery", "prestigeID",
        "totalCrypto", "nbrTicket", "currentMoneyPrestige", "waitMoneyPrestige", "pourcentPrestigeBonus", "totalMoneyPrestige",
        "listeLegendaryBuild", "prestigeUnloked", "listCodePromo", "listLegendaryUpgrades", "chritmasDay", "nbrRAZ",
        "pseudo", "statistics", "clockMark",
    ];

    /// <summary>
    /// EnumerateObject follows the order of the text, so comparing these names checks the order as
    /// well as the presence of keys.
    /// </summary>
    private static List<string> Names(JsonElement element) => [.. element.EnumerateObject().Select(p => p.Name)];

    [Fact]
    public void The_document_is_compact_with_its_30_keys_in_order_and_amounts_as_mantissa_and_exponent()
    {
        // The lists whose record keys are read below need at least one record, or the index [0]
        // would fail.
        var save = SaveDocuments.Make(
            quests: [new QuestSave(2, new BigDouble(1500))],
            rechargeable: [new RechargeableBonusSave(EmptyEventSave.Instance, InstanceReference.Of(new object()), new BigDouble(30), BigDouble.Zero, false)],
            inventory: [new InventorySave(3, 1)],
            legendaryUpgrades: [new UpgradeSave(4, 0)]);

        var text = SaveSerializer.Write(save);
        using var json = JsonDocument.Parse(text);
        var root = json.RootElement;

        Assert.DoesNotContain('\n', text);
        Assert.Equal(Keys, Names(root));
        // Amounts are written normalised: 1500 becomes mantissa 1.5 and exponent 3, and zero, on
        // the next line, is 0 and 0.
        Assert.Equal("{\"mantissa\":1.5,\"exponent\":3}", root.GetProperty("moneyPlayer").GetRawText());
        Assert.Equal("{\"mantissa\":0,\"exponent\":0}", root.GetProperty("rechargeableBonus")[0].GetProperty("rechargeTempsRestant").GetRawText());
        Assert.Equal(string.Empty, root.GetProperty("DateTime").GetString());
        Assert.Equal(["currentLvl", "currentLvlUpgrade"], Names(root.GetProperty("listeBuild")[0]));
        Assert.Equal(["lvl", "currentQuantity"], Names(root.GetProperty("quests")[0]));
        Assert.Equal(["value", "id"], Names(root.GetProperty("inventaire")[0]));
        Assert.Equal(["currentLvl", "valueUpgrade"], Names(root.GetProperty("listLegendaryUpgrades")[0]));
        Assert.Equal(["day", "year"], Names(root.GetProperty("chritmasDay")[0]));
        var rechargeable = root.GetProperty("rechargeableBonus")[0];
        Assert.Equal(["changeEvent", "bonus", "tempsRestant", "rechargeTempsRestant", "isLocked"], Names(rechargeable));
        // An event without calls still writes its nested objects, with an empty list inside.
        Assert.Equal("{\"m_PersistentCalls\":{\"m_Calls\":[]}}", rechargeable.GetProperty("changeEvent").GetRawText());
        Assert.Equal(["instanceID"], Names(rechargeable.GetProperty("bonus")));
    }

    [Fact]
    public void A_document_reads_back_to_the_same_values_whatever_its_identity_numbers()
    {
        var text = SaveSerializer.Write(SaveDocuments.Make(prestigeID: 2, dateTimeTimeSpan: 63_900_000_000.125, quests: [new QuestSave(1, new BigDouble(2.5, 40))]));
        // Stands for a document written by another run, where the instance number differs. The
        // number must not affect reading, and writing the save again must give 0 back, which is
        // why the result is compared with the first text and not with this one.
        var otherRun = text.Replace("\"instanceID\":0", "\"instanceID\":-12345", StringComparison.Ordinal);

        Assert.True(SaveSerializer.TryRead(otherRun, SaveDocuments.Limits, out var save, out _));

        Assert.Equal(text, SaveSerializer.Write(save!));
        // The fraction .125 has an exact binary form, so the time can be compared without a
        // tolerance.
        Assert.Equal(63_900_000_000.125, save!.DateTimeTimeSpan);
        Assert.Equal(new BigDouble(2.5, 40), save.Quests[0].CurrentQuantity);
    }

    [Fact]
    public void Lists_and_the_nickname_missing_from_an_older_document_or_written_as_null_read_as_empty()
    {
        var text = SaveDocuments.Text(SaveDocuments.Make(prestigeID: 1, quests: [new QuestSave(1, new BigDouble(3))]));
        foreach (var list in new[] { "listeBuild", "listLegendaryUpgrades", "chritmasDay", "pseudo" })
        {
            // A null argument removes the key from the document, unlike the text "null" used for
            // the quests below, which leaves the key with a JSON null as its value.
            text = SaveDocuments.Edit(text, list, null);
        }

        text = SaveDocuments.Edit(text, "quests", "null");

        Assert.True(SaveSerializer.TryRead(text, SaveDocuments.Limits, out var save, out var problem), problem?.ToString());

        Assert.Empty(save!.Quests);
        // Money and, at the end, NbrRAZ were not edited, so they show that the rest of the
        // document is still read when lists are absent.
        Assert.Equal(new BigDouble(1500), save.MoneyPlayer);
        Assert.Empty(save.ListeBuild);
        Assert.Empty(save.ListLegendaryUpgrades);
        Assert.Empty(save.ChritmasDay);
        Assert.Equal(string.Empty, save.Pseudo);
        Assert.Equal(1, save.NbrRAZ);
    }

    /// <summary>Texts that are no save at all; built here, as a lone surrogate does not survive an attribute.</summary>
    public static TheoryData<string, string> NotSaves => new()
    {
        { "", "SAVE_CHECK_EMPTY" },
        { "   ", "SAVE_CHECK_EMPTY" },
        { "not a save", "SAVE_CHECK_NOT_JSON" },
        { "{\"moneyPlayer\":{\"mantissa\":1,", "SAVE_CHECK_NOT_JSON" },
        { "[]", "SAVE_CHECK_WRONG_TYPE" },
        { "null", "SAVE_CHECK_WRONG_TYPE" },
        { "{}", "SAVE_CHECK_MISSING" },
        { "{\"foo\":1}", "SAVE_CHECK_MISSING" },
        { "{\"version\":1,\"entries\":{\"lang\":{\"type\":\"string\",\"value\":\"English\"}}}", "SAVE_CHECK_MISSING" },
        { "{\"listCodePromo\":[\"\\ud800\"]}", "SAVE_CHECK_MISSING" },
        { "{\"\\ud800\":1}", "SAVE_CHECK_NOT_TEXT" },
        { "\ud800", "SAVE_CHECK_NOT_TEXT" },
        { "{\"DateTime\":\"\udc00\"}", "SAVE_CHECK_NOT_TEXT" },
    };

    /// <summary>
    /// Enumeration at discovery is off so the rows need not be serialised by the test runner, which
    /// could alter the lone surrogates.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotSaves), DisableDiscoveryEnumeration = true)]
    public void Text_that_is_not_a_save_document_is_refused_with_a_reason(string text, string reason)
    {
        // The reason depends on how far the text gets. A raw lone surrogate is not valid text at
        // all, while the escaped one inside listCodePromo is reported as missing keys, because
        // that document lacks the required ones. An escaped one in a key name is again refused as
        // not text.
        Assert.False(SaveSerializer.TryRead(text, SaveDocuments.Limits, out var save, out var problem));

        Assert.Null(save);
        Assert.Equal(reason, problem!.Key);
    }

    /// <summary>
    /// Each row gives a path, the JSON to put there and the expected reason; a null JSON removes
    /// the key. Several rows sit on a type's edge: exponent 9223372036854775807 still fits a long
    /// and is refused as not finite, while one more no longer fits and is a wrong type. In the same
    /// way 2147483648 is one above the largest int. The promo code has 41 characters and is refused
    /// for its length.
    /// </summary>
    [Theory]
    [InlineData("moneyPlayer", null, "SAVE_CHECK_MISSING")]
    [InlineData("nbrRAZ", null, "SAVE_CHECK_MISSING")]
    [InlineData("moneyPlayer", "1500", "SAVE_CHECK_WRONG_TYPE")]
    [InlineData("moneyPlayer.mantissa", "1e309", "SAVE_CHECK_NOT_FINITE")]
    [InlineData("moneyPlayer.mantissa", "-1e309", "SAVE_CHECK_NOT_FINITE")]
    [InlineData("moneyPlayer.exponent", "9223372036854775807", "SAVE_CHECK_NOT_FINITE")]
    [InlineData("moneyPlayer.exponent", "9223372036854775808", "SAVE_CHECK_WRONG_TYPE")]
    [InlineData("moneyPlayer.exponent", "1.5", "SAVE_CHECK_WRONG_TYPE")]
    [InlineData("moneySpe", "{\"mantissa\":1}", "SAVE_CHECK_WRONG_TYPE")]
    [InlineData("quests[0].currentQuantity.mantissa", "1e400", "SAVE_CHECK_NOT_FINITE")]
    [InlineData("dateTimeTimeSpan", "1e309", "SAVE_CHECK_NOT_FINITE")]
    [InlineData("listeUpgrade[0].valueUpgrade", "-1e309", "SAVE_CHECK_NOT_FINITE")]
    [InlineData("listeBuild[0].currentLvl", "-1000000", "SAVE_CHECK_NEGATIVE")]
    [InlineData("listeBuild[1].currentLvlUpgrade", "-1", "SAVE_CHECK_NEGATIVE")]
    [InlineData("listeBuild[0].currentLvl", "2147483648", "SAVE_CHECK_WRONG_TYPE")]
    [InlineData("listeBuild[0]", "null", "SAVE_CHECK_WRONG_TYPE")]
    [InlineData("listeUpgrade[0].currentLvl", "-3", "SAVE_CHECK_NEGATIVE")]
    [InlineData("inventaire[0].value", "-1", "SAVE_CHECK_NEGATIVE")]
    [InlineData("quests[0].lvl", "-1", "SAVE_CHECK_NEGATIVE")]
    [InlineData("nbrBattery", "-5", "SAVE_CHECK_NEGATIVE")]
    [InlineData("nbrUpgradeBuy", "\"3\"", "SAVE_CHECK_WRONG_TYPE")]
    [InlineData("nbrRAZ", "true", "SAVE_CHECK_WRONG_TYPE")]
    [InlineData("prestigeID", "10", "SAVE_CHECK_PRESTIGE")]
    [InlineData("prestigeID", "-1", "SAVE_CHECK_NEGATIVE")]
    [InlineData("prestigeUnloked[0]", "1", "SAVE_CHECK_WRONG_TYPE")]
    [InlineData("listCodePromo[0]", "\"\\ud800\"", "SAVE_CHECK_BAD_CHARACTERS")]
    [InlineData("DateTime", "\"\\udfff\"", "SAVE_CHECK_BAD_CHARACTERS")]
    [InlineData("listCodePromo", "[null]", "SAVE_CHECK_WRONG_TYPE")]
    [InlineData("rechargeableBonus[0].isLocked", "0", "SAVE_CHECK_WRONG_TYPE")]
    [InlineData("rechargeableBonus[0].bonus", "{}", "SAVE_CHECK_MISSING")]
    [InlineData("chritmasDay", "{}", "SAVE_CHECK_WRONG_TYPE")]
    [InlineData("nbrRAZ", "null", "SAVE_CHECK_WRONG_TYPE")]
    [InlineData("pseudo", "7", "SAVE_CHECK_WRONG_TYPE")]
    [InlineData("pseudo", "\"\\ud800\"", "SAVE_CHECK_BAD_CHARACTERS")]
    [InlineData("moneyPlayer", "{\"mantissa\":-1.5,\"exponent\":4}", "SAVE_CHECK_NEGATIVE")]
    [InlineData("moneySpe", "{\"mantissa\":-5,\"exponent\":2}", "SAVE_CHECK_NEGATIVE")]
    [InlineData("chritmasDay[0].day", "-1", "SAVE_CHECK_OUT_OF_RANGE")]
    [InlineData("chritmasDay[0].day", "32", "SAVE_CHECK_OUT_OF_RANGE")]
    [InlineData("chritmasDay[0].year", "-5", "SAVE_CHECK_OUT_OF_RANGE")]
    [InlineData("chritmasDay[0].year", "0", "SAVE_CHECK_OUT_OF_RANGE")]
    [InlineData("dateTimeTimeSpan", "-1", "SAVE_CHECK_NEGATIVE")]
    [InlineData("dateTimeTimeSpan", "315537897600", "SAVE_CHECK_OUT_OF_RANGE")]
    [InlineData("listCodePromo[0]", "\"ABCDEFGHIJABCDEFGHIJABCDEFGHIJABCDEFGHIJK\"", "SAVE_CHECK_TOO_LONG")]
    [InlineData("rechargeableBonus[0].changeEvent", "{\"m_PersistentCalls\":{\"m_Calls\":[{}]}}", "SAVE_CHECK_TOO_LONG")]
    [InlineData("bonusActifs", "[{\"bonus\":{\"instanceID\":1},\"tempsRestant\":1e12,\"idBonus\":0,\"idNotification\":-1}]", "SAVE_CHECK_OUT_OF_RANGE")]
    [InlineData("listeLegendaryBuild", "[{\"currentLvl\":-2,\"currentLvlUpgrade\":0}]", "SAVE_CHECK_NEGATIVE")]
    public void A_document_with_a_missing_or_bad_value_is_refused_and_says_where(string path, string? json, string reason)
    {
        var text = SaveDocuments.Edit(Complete, path, json);

        Assert.False(SaveSerializer.TryRead(text, SaveDocuments.Limits, out var save, out var problem));

        Assert.Null(save);
        Assert.Equal(reason, problem!.Key);
        // Only the top-level key is compared: "listeBuild[0].currentLvl" is cut at the first
        // bracket or dot to "listeBuild". The reader may therefore name a deeper place without
        // failing the test.
        Assert.StartsWith(path.Split('[', '.')[0], problem.Where, StringComparison.Ordinal);
    }

    /// <summary>
    /// The second quest has a ladder of 4 steps, so levels 0 to 3 are read and 4 is the first
    /// refused. The first quest, at level 5 of 6 steps, is at its own limit and must not be the one
    /// reported.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(3, null)]
    [InlineData(4, "quests[1].lvl")]
    [InlineData(1_000_000, "quests[1].lvl")]
    public void A_quest_step_beyond_its_ladder_is_refused(int level, string? where)
    {
        var text = SaveDocuments.Text(SaveDocuments.Make(quests: [new QuestSave(5, BigDouble.Zero), new QuestSave(level, BigDouble.One), new QuestSave(9, BigDouble.One)]));

        // Ladders of 6 and 4 steps; the third record has no definition and is dropped by the load.
        var read = SaveSerializer.TryRead(text, new SaveLimits(10, [6, 4]), out _, out var problem);

        Assert.Equal(where is null, read);
        // When the text is read there is no problem, so both sides are null; otherwise the place
        // must name the second record, counted from zero, and its level.
        Assert.Equal(where, problem?.Where);
    }

    [Fact]
    public void A_document_with_a_key_twice_is_refused()
    {
        // The replacement depends on the exact compact text "nbrRAZ":1, being present. If the form
        // or the value changes, nothing is inserted, the document stays valid and the test fails
        // on the next assertion. The second moneyPlayer must cause a refusal, not replace or lose
        // to the first.
        var text = Complete.Replace("\"nbrRAZ\":1,", "\"nbrRAZ\":1,\"moneyPlayer\":{\"mantissa\":9,\"exponent\":99},", StringComparison.Ordinal);

        Assert.False(SaveSerializer.TryRead(text, SaveDocuments.Limits, out _, out var problem));
        Assert.Equal("SAVE_CHECK_NOT_JSON", problem!.Key);
    }

    /// <summary>
    /// Each row holds a label, the path to edit, the new JSON and whether it must be read. The
    /// third row repeats a key inside the event, whose content is otherwise not loaded, so the
    /// check has to cover skipped values too. The last two rows guard against a check that is too
    /// strict: a key counts as repeated only within the same object, not in a neighbouring record
    /// or a nested one.
    /// </summary>
    public static TheoryData<string, string, string, bool> KeysTwiceBelowTheTop => new()
    {
        { "in a record of a list", "listeBuild[0]", "{\"currentLvl\":3,\"currentLvlUpgrade\":0,\"currentLvl\":4}", false },
        { "in an amount", "moneyPlayer", "{\"mantissa\":1,\"exponent\":2,\"exponent\":9}", false },
        { "deep in a value the reader skips", "rechargeableBonus[0].changeEvent", "{\"m_PersistentCalls\":{\"m_Calls\":[{\"a\":1,\"a\":2}]}}", false },
        { "the same key in two records is no repeat", "listeBuild", "[{\"currentLvl\":3,\"currentLvlUpgrade\":0},{\"currentLvl\":4,\"currentLvlUpgrade\":1}]", true },
        { "the same key at two depths is no repeat", "rechargeableBonus[0].changeEvent", "{\"m_PersistentCalls\":{\"m_Calls\":[],\"m_PersistentCalls\":[]}}", true },
    };

    [Theory]
    [MemberData(nameof(KeysTwiceBelowTheTop))]
    public void A_key_twice_in_one_object_at_any_depth_is_refused_and_keys_repeated_across_objects_are_read(string where, string path, string json, bool read)
    {
        var text = SaveDocuments.Edit(Complete, path, json);

        // The label is passed as the message, so a failure names the case.
        Assert.True(read == SaveSerializer.TryRead(text, SaveDocuments.Limits, out _, out var problem), where);
        // A repeated key is reported as malformed JSON, even in the event, where a call without
        // repeats is refused as too long instead.
        Assert.Equal(read ? null : "SAVE_CHECK_NOT_JSON", problem?.Key);
    }

    /// <summary>A document with one record in each list, so every record's keys are checked.</summary>
    private static string Complete => SaveDocuments.Text(SaveDocuments.Make(
        upgrades: 1,
        quests: [new QuestSave(1, new BigDouble(3))],
        rechargeable: [new RechargeableBonusSave(EmptyEventSave.Instance, InstanceReference.Of(null), new BigDouble(30), BigDouble.Zero, true)],
        inventory: [new InventorySave(2, 0)],
        legendaryUpgrades: [new UpgradeSave(1, 0)]));
}
