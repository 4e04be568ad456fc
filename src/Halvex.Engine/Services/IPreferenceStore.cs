namespace Halvex.Engine.Services;

/// <summary>Typed key/value settings kept between runs (string, 32-bit integer, 32-bit float).</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    /// <summary>Writes pending changes to disk now.</summary>
    void Save();
}
