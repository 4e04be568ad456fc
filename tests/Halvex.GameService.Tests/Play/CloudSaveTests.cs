/*
 * Uploads save documents through one or two clients and checks the versions, conflicts and
 * refusals the service answers with. An upload names the version it was made from, 0 for none, and
 * a successful one gets the next number. The first test runs on each database kind and carries one
 * account through versions 1 to 6, so its steps depend on their order. The refusal tests use
 * SQLite only and finish by asking for the latest save, where an empty answer shows that nothing
 * was stored.
 */
using System.Net;
using Halvex.GameService.Play;
using Halvex.Lifecycle.Validation;

namespace Halvex.GameService.Tests.Play;

/// <summary>Cloud saves: checked with the game's save rules, stored on top of the version they were made from, the last few kept.</summary>
public sealed class CloudSaveTests
{
    [SkippableTheory]
    [MemberData(nameof(PromoDatabase.Kinds), MemberType = typeof(PromoDatabase))]
    public async Task Two_computers_saving_from_the_same_version_conflict_and_the_second_is_shown_the_first(string kind)
    {
        await using var service = await PlayService.StartAsync(kind, null, "--Play:KeptSaves=3");
        using var desk = service.Computer();
        using var laptop = service.Computer();
        var account = await desk.SignedIn("Alice");
        // Redeeming the desk's code puts the laptop on the same account, so both clients compete
        // for one line of versions.
        await laptop.Redeem((await desk.MakeLinkCode()).Body.GetProperty("code").GetString()!);
        Assert.Equal(HttpStatusCode.NoContent, (await laptop.Latest()).Status);

        var first = SaveDocuments.Valid(money: 100);
        Assert.Equal(1, (await desk.Upload(first, 0)).Body.GetProperty("version").GetInt64());

        // Both start from version 1: the desk stores version 2, the laptop is told about it instead of overwriting it.
        var fromDesk = SaveDocuments.Valid(money: 200);
        // Kept in a variable because the same id is sent again below; without one, the client
        // makes a new id per call and the resend would count as another upload.
        var deskUpload = Guid.NewGuid().ToString("N");
        Assert.Equal(2, (await desk.Upload(fromDesk, 1, deskUpload)).Body.GetProperty("version").GetInt64());
        var (status, conflict) = await laptop.Upload(SaveDocuments.Valid(money: 300), 1, computer: "Laptop");
        Assert.Equal(HttpStatusCode.Conflict, status);
        // The conflict answer carries the stored save whole, so the second computer can show it
        // without another request.
        Assert.Equal((2L, "Desk", fromDesk), (conflict.GetProperty("version").GetInt64(), conflict.GetProperty("computer").GetString(), conflict.GetProperty("document").GetString()));
        // The clock is read after the upload, so this equality holds only while nothing moves it
        // in between.
        Assert.Equal(service.Clock.GetUtcNow(), conflict.GetProperty("uploadedAt").GetDateTimeOffset());

        // The desk's upload again, its answer lost: the same version, not a conflict.
        Assert.Equal((HttpStatusCode.OK, 2L), ((await desk.Upload(fromDesk, 1, deskUpload)).Status, (await desk.Upload(fromDesk, 1, deskUpload)).Body.GetProperty("version").GetInt64()));

        // The laptop chose its own farm on top of version 2; then more saves: only the last three are kept.
        for (var v = 2; v < 6; v++)
        {
            Assert.Equal(v + 1, (await laptop.Upload(SaveDocuments.Valid(money: v * 1000), v, computer: "Laptop")).Body.GetProperty("version").GetInt64());
        }

        var latest = (await desk.Latest()).Body;
        Assert.Equal((6L, "Laptop", SaveDocuments.Valid(money: 5000)), (latest.GetProperty("version").GetInt64(), latest.GetProperty("computer").GetString(), latest.GetProperty("document").GetString()));
        // Six versions were stored under a limit of three. The count is read from the database,
        // since the client only asks for the latest.
        Assert.Equal(3, await service.Server.PlayDatabase.CountSavesAsync(account, CancellationToken.None));
    }

    /// <summary>
    /// Each row pairs a document with the refusal reason it must give. A property written twice
    /// counts as not being JSON, while a well-formed array is the wrong type. The Replace calls
    /// need the exact text of the valid document: if its spacing or a property name changes, they
    /// replace nothing, and the still valid document makes the row fail.
    /// </summary>
    public static TheoryData<string, string> InvalidSaves => new()
    {
        { "", SaveProblem.Empty },
        { "{ not json", SaveProblem.NotJson },
        { "[1, 2]", SaveProblem.WrongType },
        { SaveDocuments.Valid().Replace("\"moneyPlayer\"", "\"moneyPlayer\":1,\"moneyPlayer\"", StringComparison.Ordinal), SaveProblem.NotJson },
        { SaveDocuments.Valid().Replace("\"nbrRAZ\":0", "\"nbrRAZ\":-4", StringComparison.Ordinal), SaveProblem.Negative },
        { SaveDocuments.Valid().Replace("\"nbrBattery\":0,", "", StringComparison.Ordinal), SaveProblem.Missing },
        { SaveDocuments.Valid(prestige: 500), SaveProblem.PrestigeOutOfRange },
    };

    [Theory]
    [MemberData(nameof(InvalidSaves))]
    public async Task A_document_the_game_would_not_load_is_refused_with_its_reason(string document, string reason)
    {
        await using var service = await PlayService.StartAsync(PromoDatabase.Sqlite);
        using var desk = service.Computer();
        await desk.SignedIn("Alice");

        Assert.Equal((HttpStatusCode.UnprocessableEntity, reason), AccountTests.Refusal(await desk.Upload(document, 0)));
        Assert.Equal(HttpStatusCode.NoContent, (await desk.Latest()).Status);
    }

    [Fact]
    public async Task A_save_over_the_size_limit_or_not_utf8_is_refused_and_bad_parameters_too()
    {
        await using var service = await PlayService.StartAsync(PromoDatabase.Sqlite, null, "--Play:MaxSaveBytes=4096");
        using var desk = service.Computer();
        await desk.SignedIn("Alice");
        // The 5000 added characters alone pass the 4096 byte limit, and the document keeps its
        // structure, so size is the reason for the refusal.
        var big = SaveDocuments.Valid(nickname: "A").Replace("\"listCodePromo\":[]", "\"listCodePromo\":[\"" + new string('A', 5000) + "\"]", StringComparison.Ordinal);

        Assert.Equal((HttpStatusCode.RequestEntityTooLarge, PlayMessages.SaveTooLarge), AccountTests.Refusal(await desk.Upload(big, 0)));
        Assert.Equal(HttpStatusCode.BadRequest, (await desk.Upload(SaveDocuments.Valid(), -1)).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await desk.Upload(SaveDocuments.Valid(), 0, uploadId: "not-a-guid")).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await desk.Upload(SaveDocuments.Valid(), 0, computer: "<script>")).Status);

        using var http = new HttpClient { BaseAddress = service.Address };
        // A plain client is used because the upload helper takes a string and encodes it as UTF-8.
        // Borrowing the desk's secret keeps the request on the signed-in account, so the refusal
        // concerns the bytes.
        http.DefaultRequestHeaders.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", desk.Secret);
        // The bytes 0xFF and 0xFE cannot occur in UTF-8 text.
        using var notUtf8 = new ByteArrayContent([0x7B, 0xFF, 0xFE, 0x7D]);
        using var response = await http.PostAsync($"play/saves?baseVersion=0&uploadId={Guid.NewGuid():N}&computer=Desk", notUtf8);
        Assert.Equal(HttpStatusCode.UnprocessableEntity, response.StatusCode);
        Assert.Equal(HttpStatusCode.NoContent, (await desk.Latest()).Status);
    }
}
