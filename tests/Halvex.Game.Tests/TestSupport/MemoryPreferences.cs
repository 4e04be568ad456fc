/*
 * Keeps values of the three types boxed in one dictionary, so a key holds a single value and a
 * later set replaces it whatever its type. Nothing reaches disk, and Save has nothing to do.
 */
using Halvex.Engine.Services;

namespace Halvex.Game.Tests.TestSupport;

/// <summary>A preference store kept in memory.</summary>
public sealed class MemoryPreferences : IPreferenceStore
{
    public Dictionary<string, object> Entries { get; } = [];

    public bool HasKey(string key) => Entries.ContainsKey(key);

    public void DeleteKey(string key) => Entries.Remove(key);

    public void DeleteAll() => Entries.Clear();

    public string GetString(string key, string defaultValue = "") => Entries.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => Entries[key] = value;

    /// <summary>
    /// The type must match exactly: after SetFloat("a", 3f), GetInt("a") returns the default,
    /// because a boxed float is not an int.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => Entries.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => Entries[key] = value;

    public float GetFloat(string key, float defaultValue = 0f) => Entries.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public void SetFloat(string key, float value) => Entries[key] = value;

    public void Save()
    {
    }
}
