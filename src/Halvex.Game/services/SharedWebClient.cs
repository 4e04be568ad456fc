namespace Halvex;

/// <summary>
/// The one web client of the update feed and the bug reports, as a web client is meant to be shared; made with the
/// first request, so a game that sends none never loads the network stack.
/// </summary>
internal static class SharedWebClient
{
    public static readonly HttpClient Instance = new() { Timeout = TimeSpan.FromSeconds(10) };
}
