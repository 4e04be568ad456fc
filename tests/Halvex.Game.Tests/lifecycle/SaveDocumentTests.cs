using System.Text.Json;

namespace Halvex.Game.Tests.Lifecycle;

/// <summary>The form of the save document: its keys, its records and what the reader refuses.</summary>
public sealed class SaveDocumentTests
{
    private static readonly string[] Keys =
    [
        "moneyPlayer", "rendementClick", "listeBuild", "listeUpgrade", "listeUpgrade_spe", "nbrUpgradeBuy", "DateTime",
        "dateTimeTimeSpan", "moneySpe", "inventaire", "bonusActifs", "quests", "rechargeableBonus", "nbrBattery", "prestigeID",
        "totalCrypto", "nbrTicket", "currentMoneyPrestige", "waitMoneyPrestige", "pourcentPrestigeBonus", "totalMoneyPrestige",
        "listeLegendaryBuild", "prestigeUnloked", "listCodePromo", "listLegendaryUpgrades", "chritmasDay", "nbrRAZ",
    ];

    private static List<string> Names(JsonElement element) => [.. element.EnumerateObject().Select(p => p.Name)];

    [Fact]
    public void The_document_is_compact_with_its_27_keys_in_order_and_amounts_as_mantissa_and_exponent()
    {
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
        Assert.Equal("{\"m_PersistentCalls\":{\"m_Calls\":[]}}", rechargeable.GetProperty("changeEvent").GetRawText());
        Assert.Equal(["instanceID"], Names(rechargeable.GetProperty("bonus")));
    }

    [Fact]
    public void A_document_reads_back_to_the_same_values_whatever_its_identity_numbers()
    {
        var text = SaveSerializer.Write(SaveDocuments.Make(prestigeID: 2, dateTimeTimeSpan: 63_900_000_000.125, quests: [new QuestSave(1, new BigDouble(2.5, 40))]));
        var otherRun = text.Replace("\"instanceID\":0", "\"instanceID\":-12345", StringComparison.Ordinal);

        Assert.True(SaveSerializer.TryRead(otherRun, 10, out var save, out _));

        Assert.Equal(text, SaveSerializer.Write(save!));
        Assert.Equal(63_900_000_000.125, save!.DateTimeTimeSpan);
        Assert.Equal(new BigDouble(2.5, 40), save.Quests[0].CurrentQuantity);
    }

    [Fact]
    public void Keys_missing_from_an_older_document_read_as_defaults_and_empty_lists()
    {
        Assert.True(SaveSerializer.TryRead("{\"moneyPlayer\":{\"mantissa\":2,\"exponent\":1},\"prestigeID\":1}", 10, out var save, out _));

        Assert.Equal(new BigDouble(20), save!.MoneyPlayer);
        Assert.Empty(save.ListeBuild);
        Assert.Empty(save.ListLegendaryUpgrades);
        Assert.Empty(save.ChritmasDay);
        Assert.Equal(string.Empty, save.DateTime);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("not a save")]
    [InlineData("{\"moneyPlayer\":{\"mantissa\":1,")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("{\"moneyPlayer\":1500}")]
    [InlineData("{\"listeBuild\":[null]}")]
    [InlineData("{\"prestigeID\":10}")]
    [InlineData("{\"prestigeID\":-1}")]
    public void Text_that_is_not_a_playable_document_is_refused_with_a_reason(string text)
    {
        Assert.False(SaveSerializer.TryRead(text, 10, out var save, out var error));

        Assert.Null(save);
        Assert.False(string.IsNullOrEmpty(error));
    }
}
