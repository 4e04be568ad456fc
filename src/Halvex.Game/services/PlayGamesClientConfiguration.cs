namespace Halvex;

/// <summary>The client configuration the play service is initialised with.</summary>
public sealed record PlayGamesClientConfiguration(bool DebugLog)
{
    /// <summary>The default configuration, with the service's debug log off.</summary>
    public static PlayGamesClientConfiguration Default { get; } = new(false);
}
