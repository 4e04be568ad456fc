namespace Halvex.Engine.Services;

/// <summary>
/// Settings that are not player options (service addresses, secrets, durations): settings.json in the
/// data folder, overridden by environment variables. Secrets have no default and are never logged.
/// </summary>
public interface ISettings
{
    /// <summary>The value of a setting, or null when it is not set.</summary>
    string? Get(string key);
}
