namespace Halvex.App;

/// <summary>Either the options read from the command line or the reason it was refused.</summary>
internal sealed record CommandLineResult(LaunchOptions? Options, string? Error)
{
    public static CommandLineResult Ok(LaunchOptions options) => new(options, null);

    public static CommandLineResult Fail(string error) => new(null, error);
}
