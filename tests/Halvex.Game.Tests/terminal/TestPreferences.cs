/*
 * Holds preferences in one dictionary that lives only as long as the instance, so strings, ints
 * and floats share a single key space and a later write replaces an earlier one whatever its type.
 */
using Halvex.Engine.Services;

namespace Halvex.Game.Tests.terminal;

/// <summary>An in-memory preference store for the terminal tests.</summary>
internal sealed class TestPreferences : IPreferenceStore
{
    private readonly Dictionary<string, object> entries = [];

    public bool HasKey(string key) => entries.ContainsKey(key);

    public void DeleteKey(string key) => entries.Remove(key);

    public void DeleteAll() => entries.Clear();

    /// <summary>
    /// The stored type must match: after an int is set under a key, reading it as a string or a
    /// float gives the default, with no conversion.
    /// </summary>
    public string GetString(string key, string defaultValue = "") => entries.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => entries[key] = value;

    public int GetInt(string key, int defaultValue = 0) => entries.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => entries[key] = value;

    public float GetFloat(string key, float defaultValue = 0f) => entries.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public void SetFloat(string key, float value) => entries[key] = value;

    /// <summary>
    /// Nothing to flush, since each setter has already changed the dictionary.
    /// </summary>
    public void Save()
    {
    }
}
