/*
 * Loads promo code files from disk and checks what PromoCodesFile accepts. Broken files must raise
 * InvalidDataException with a message that leads to the mistake, and the example file must load
 * under normalized codes.
 */
namespace Halvex.GameService.Tests;

public class PromoCodesFileTests
{
    /// <summary>
    /// Each row holds a file's text and a fragment the message must contain. Entries are numbered
    /// from 0, so the duplicate pair "A" and "a" is reported at entry 1, the second one, and
    /// differs only in case. The last row misspells maxRedemptions: an unknown field must be
    /// refused, since ignoring it would leave the code without its limit.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "not json", "codes.json:" },
        { "{}", "codes.json: no \"codes\" list" },
        { """{ "other": [] }""", "other" },
        { """{ "codes": [ { "code": "A-B", "rewards": [] } ] }""", "entry 0 (\"A-B\"): code:" },
        { """{ "codes": [ { "code": "", "rewards": [] } ] }""", "entry 0 (\"\"): code:" },
        { """{ "codes": [ { "code": "A", "rewards": [] }, { "code": "a", "rewards": [] } ] }""", "entry 1 (\"a\"): code: given twice" },
        { """{ "codes": [ { "code": "A", "maxRedemptions": 0, "rewards": [] } ] }""", "entry 0 (\"A\"): maxRedemptions" },
        { """{ "codes": [ { "code": "A" } ] }""", "entry 0 (\"A\"): rewards: missing" },
        { """{ "codes": [ { "code": "A", "rewards": [ { "varelId": -1, "mantissa": 1, "exposent": 0 } ] } ] }""", "entry 0 (\"A\"): rewards: varelId" },
        { """{ "codes": [ { "code": "A", "rewards": [ { "varelId": 0, "mantissa": -1, "exposent": 0 } ] } ] }""", "entry 0 (\"A\"): rewards: mantissa" },
        { """{ "codes": [ { "code": "A", "maxRedemption": 5, "rewards": [] } ] }""", "maxRedemption" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_codes_file_is_refused_naming_the_entry_and_the_field(string text, string expected)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("codes.json"), text);

        // The exception type is matched exactly, so a JSON parser's own exception escaping from
        // Load would fail the test.
        var error = Assert.Throws<InvalidDataException>(() => PromoCodesFile.Load(folder.File("codes.json")));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_codes_file_is_refused_naming_it()
    {
        using var folder = new TempFolder();

        var error = Assert.Throws<InvalidDataException>(() => PromoCodesFile.Load(folder.File("absent.json")));

        Assert.Contains("absent.json", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_example_file_loads_with_codes_in_upper_case()
    {
        var codes = PromoCodesFile.Load(Path.Combine(AppContext.BaseDirectory, "codes.example.json"));

        Assert.NotEmpty(codes);
        // Compares the code with its key in upper case, so the key itself may be in any case.
        Assert.All(codes, c => Assert.Equal(c.Key.ToUpperInvariant(), c.Value.Code));
    }
}
