using System.Text.RegularExpressions;
using Halvex.Game.Tests.TestSupport;

namespace Halvex.Game.Tests.quests;

/// <summary>
/// Answers the game cannot use, from a promo service that misbehaves: the waiting window closes, the promo
/// error window names the status and the reason, and nothing is recorded.
/// </summary>
public class CodePromoFailureTests
{
    private const string Refusal = """{"Tab":[],"returnCode":1,"message":"CODE_PROMO_SERVICE_UNAVAILABLE"}""";

    // The reason, where null, is the text of the system or of the JSON reader, which the test does not pin down.
    public static TheoryData<string, string, string, string?> Failures => new()
    {
        { "silent", "ERROR_CODE_PROMO_NO_SERVICE", "0", "no answer within 0.5 s" },
        { "dropping", "ERROR_CODE_PROMO_NO_SERVICE", "0", null },
        { "garbage", "ERROR_CODE_PROMO_UNREADABLE", "200", null },
        { "incomplete", "ERROR_CODE_PROMO_UNREADABLE", "200", null },
        { "unavailable", "CODE_PROMO_SERVICE_UNAVAILABLE", "503", "Service Unavailable" },
        { "proxy page", "ERROR_CODE_PROMO_UNREADABLE", "502", "Bad Gateway" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task An_answer_that_cannot_be_used_shows_the_promo_error_and_records_nothing(string behaviour, string text, string status, string? reason)
    {
        await using var server = behaviour switch
        {
            "silent" => LoopbackHttpServer.Silent(),
            "dropping" => LoopbackHttpServer.Dropping(),
            "garbage" => LoopbackHttpServer.Replying(200, "OK", "<html>not the answer</html>"),
            "incomplete" => LoopbackHttpServer.Replying(200, "OK", """{"returnCode":0}"""),
            "proxy page" => LoopbackHttpServer.Replying(502, "Bad Gateway", "<html>502 Bad Gateway</html>"),
            _ => LoopbackHttpServer.Replying(503, "Service Unavailable", Refusal),
        };
        // Only the silent service is waited out: a short limit there, the usual one for the others.
        using var screen = new PromoScreen(server.Template, timeoutSeconds: behaviour == "silent" ? "0.5" : null);
        var save = screen.SaveText;

        screen.Redeem("WELCOME");

        var (title, shown) = screen.Window;
        Assert.Equal(screen.Texts.GetValue("ERROR_CODE_PROMO_TITLE"), title);
        const string AnyReason = "\u0001";
        var pattern = Regex.Escape(screen.Texts.GetValueFormat(text, status, reason ?? AnyReason)).Replace(AnyReason, ".+", StringComparison.Ordinal);
        Assert.Matches("^" + pattern + "$", shown);
        Assert.Equal(save, screen.SaveText);
        Assert.Empty(screen.States.PromoCodes.All);
        Assert.NotEmpty(screen.Errors);
    }

    [Theory]
    [InlineData("http://promo.example.com/{0}")]
    [InlineData("ftp://127.0.0.1/{0}")]
    [InlineData("http://127.0.0.1:5080/promo")]
    public void A_service_address_that_may_not_be_used_is_refused_with_a_window_and_nothing_is_asked(string template)
    {
        using var screen = new PromoScreen(template);
        var save = screen.SaveText;

        screen.Type("WELCOME");
        screen.Promo.sendButton.Click();
        screen.Host.RunFrames(30);

        Assert.Equal(screen.Texts.GetValue("ERROR_CODE_PROMO_TITLE"), screen.Window.Title);
        Assert.Equal(PopupWindowState.Hidden, screen.Popups.popupWaiting.State);
        Assert.Contains(screen.Errors, e => e.Contains(PromoService.UrlSetting, StringComparison.Ordinal));
        Assert.Equal(save, screen.SaveText);
    }
}
