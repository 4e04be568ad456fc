namespace Halvex;

/// <summary>
/// The promo-code web service: the address template (a setting, "{0}" standing for the code) and the one GET.
/// Plain http is allowed only to this machine; any other host must be reached over https.
/// </summary>
public sealed class PromoService
{
    public const string UrlSetting = "promo.url";
    public const string DefaultUrl = "http://127.0.0.1:5080/promo/{0}";
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private const string Placeholder = "{0}";

    private PromoService(string template, TimeSpan timeout)
    {
        URL = template;
        RequestTimeout = timeout;
    }

    /// <summary>The address template.</summary>
    public string URL { get; }

    public TimeSpan RequestTimeout { get; }

    /// <summary>The service of a template, or null with the reason when the template is not a usable address.</summary>
    public static PromoService? From(string? template, TimeSpan timeout, out string? problem)
    {
        template = string.IsNullOrWhiteSpace(template) ? DefaultUrl : template.Trim();
        problem = Problem(template);
        return problem is null ? new PromoService(template, timeout) : null;
    }

    /// <summary>The address for a code that passed the form check; the code is escaped into the template.</summary>
    public Uri AddressFor(string code) => new(URL.Replace(Placeholder, Uri.EscapeDataString(code), StringComparison.Ordinal));

    /// <summary>
    /// Asks about the code, with this data folder's <paramref name="install"/> identifier in a header when there is
    /// one; never throws: a failure comes back as a reply with status 0 and its error.
    /// </summary>
    public async Task<PromoReply> Ask(string code, string? install)
    {
        using var limit = new CancellationTokenSource(RequestTimeout);
        using var request = new HttpRequestMessage(HttpMethod.Get, AddressFor(code));
        if (install is not null)
        {
            request.Headers.Add(InstallIdentity.HeaderName, install);
        }

        try
        {
            using var response = await Client.Shared.SendAsync(request, limit.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync(limit.Token).ConfigureAwait(false);
            var error = response.IsSuccessStatusCode ? null : response.ReasonPhrase ?? response.StatusCode.ToString();
            return new PromoReply((int)response.StatusCode, body, error);
        }
        catch (OperationCanceledException)
        {
            return new PromoReply(0, null, $"no answer within {RequestTimeout.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            return new PromoReply(0, null, e.Message);
        }
    }

    private static string? Problem(string template)
    {
        if (template.Split(Placeholder).Length != 2)
        {
            return $"the address must hold {Placeholder} once for the code";
        }

        return Engine.Services.WebAddress.ParseService(template.Replace(Placeholder, "CODE", StringComparison.Ordinal)) is null
            ? "not an https address (plain http is allowed only to this computer)"
            : null;
    }

    // One client for the process, as HttpClient is meant to be shared, made with the first code sent; each request
    // has its own time limit. An answer is a few hundred bytes; a larger body is refused rather than held in memory.
    private static class Client
    {
        public static readonly HttpClient Shared = new() { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = 1 << 20 };
    }
}
