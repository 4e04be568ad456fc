/*
 * Checks two input rules through direct calls with no host or socket: which promo address
 * templates are accepted, and how a save's redeemed codes are cleaned. In the template rows a null
 * address stands for a refusal.
 */
namespace Halvex.Game.Tests.quests;

public class PromoServiceTests
{
    public static TheoryData<string?, string?> Templates => new()
    {
        { null, "http://127.0.0.1:5080/promo/AB12" },
        { "  ", "http://127.0.0.1:5080/promo/AB12" },
        { "http://localhost:9000/code?c={0}", "http://localhost:9000/code?c=AB12" },
        { "http://[::1]:9000/{0}", "http://[::1]:9000/AB12" },
        { "https://promo.example.com/v1/{0}/redeem", "https://promo.example.com/v1/AB12/redeem" },
        { "http://promo.example.com/{0}", null },
        { "http://192.168.1.10/{0}", null },
        { "ftp://127.0.0.1/{0}", null },
        { "https://promo.example.com/redeem", null },
        { "https://promo.example.com/{0}/{0}", null },
        { "not an address {0}", null },
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void Plain_http_goes_only_to_this_computer_and_the_code_takes_the_placeholder(string? template, string? address)
    {
        var service = PromoService.From(template, PromoService.DefaultTimeout, out var problem);

        Assert.Equal(address, service?.AddressFor("AB12").ToString());
        // A refusal must come with a problem, and an accepted template without one.
        Assert.Equal(address is null, problem is not null);
    }

    [Theory]
    [InlineData(new[] { "abc", "ABC", "XYZ" }, new[] { "ABC", "XYZ" }, false)]
    [InlineData(new[] { "A-B", "", "OK1", "EVIL\n" }, new[] { "OK1" }, true)]
    [InlineData(new string[0], new string[0], false)]
    public void Saved_codes_are_kept_in_upper_case_once_and_malformed_ones_dropped_with_a_warning(string[] saved, string[] kept, bool warned)
    {
        var log = new Engine.Services.MemoryLogConsole();

        Assert.Equal(kept, RedeemedCodes.FromSave(saved, log));
        // Folding "abc" into "ABC" is silent; only dropping an entry such as "A-B" warns.
        Assert.Equal(warned, log.Lines.Any(l => l.Level == Engine.Services.LogLevel.Warning));
    }
}
