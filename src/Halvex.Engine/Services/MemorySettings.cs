namespace Halvex.Engine.Services;

/// <summary>Settings held in memory: empty unless a test sets values.</summary>
public sealed class MemorySettings : ISettings
{
    private readonly Dictionary<string, string> values = new(StringComparer.OrdinalIgnoreCase);

    /// <inheritdoc />
    public string? Get(string key) => values.GetValueOrDefault(key);

    /// <summary>Sets a value; null removes it.</summary>
    public MemorySettings Set(string key, string? value)
    {
        if (value is null)
        {
            values.Remove(key);
        }
        else
        {
            values[key] = value;
        }

        return this;
    }
}
