using System.Globalization;
using System.Text.Json;
using Halvex.Engine.Services;

namespace Halvex.Engine.Storage;

/// <summary>
/// The preference store kept in one JSON file (prefs.json in the data folder).
/// <para>
/// Values keep their type: a key holds one kind, a setter of another kind replaces it, and a getter of
/// another kind returns its default, as a phone's preference store does.
/// </para>
/// <para>
/// Setters only change memory and mark the store dirty, so a routine that sets a value every frame does
/// not write the disk every frame. <see cref="Save"/> writes pending changes atomically; the frame runner
/// calls it about once a second of real time and always on pause, on focus loss and on quit, so a normal
/// exit loses nothing and a hard crash loses at most the last second.
/// </para>
/// <para>
/// A prefs.json that cannot be read at start is renamed "prefs.json.corrupt-&lt;UTC time&gt;" and kept,
/// the store starts empty and a warning is logged. When even that rename fails the store keeps working in
/// memory and never writes, so the unreadable file is not overwritten.
/// </para>
/// </summary>
public sealed class PreferenceStore : IPreferenceStore
{
    /// <summary>The file name of the store inside the data folder.</summary>
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, PreferenceEntry> entries;
    private readonly ILogConsole log;
    private bool writesDisabled;

    /// <summary>Opens the store of <paramref name="folder"/>, reading its prefs.json when there is one.</summary>
    public PreferenceStore(string folder, ILogConsole log, IClock? clock = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        FilePath = System.IO.Path.Combine(System.IO.Path.GetFullPath(folder), FileName);
        entries = Load(clock ?? new SystemClock());
    }

    /// <summary>Full path of prefs.json.</summary>
    public string FilePath { get; }

    /// <summary>True while changes have not been written yet.</summary>
    public bool IsDirty { get; private set; }

    /// <inheritdoc />
    public bool HasKey(string key) => entries.ContainsKey(Checked(key));

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        if (entries.Remove(Checked(key)))
        {
            IsDirty = true;
        }
    }

    /// <inheritdoc />
    public void DeleteAll()
    {
        if (entries.Count > 0)
        {
            entries.Clear();
            IsDirty = true;
        }
    }

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var e) ? e.Text : defaultValue;

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceEntry.Of(value));
    }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var e) ? e.Integer : defaultValue;

    /// <inheritdoc />
    public void SetInt(string key, int value) => Set(key, PreferenceEntry.Of(value));

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var e) ? e.Single : defaultValue;

    /// <inheritdoc />
    public void SetFloat(string key, float value) => Set(key, PreferenceEntry.Of(value));

    /// <summary>
    /// Writes pending changes now (nothing happens when there are none). A disk error is logged and the
    /// changes stay pending, so the next save tries again; the game goes on.
    /// </summary>
    public void Save()
    {
        if (!IsDirty || writesDisabled)
        {
            return;
        }

        try
        {
            AtomicFile.WriteAllBytes(FilePath, PreferenceFile.Write(entries));
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences could not be written to {FilePath}: {e.Message}");
        }
    }

    private void Set(string key, PreferenceEntry entry)
    {
        ref var slot = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(entries, Checked(key), out var existed);
        if (existed && slot.SameAs(entry))
        {
            return;
        }

        slot = entry;
        IsDirty = true;
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceEntry entry) =>
        entries.TryGetValue(Checked(key), out entry) && entry.Kind == kind;

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }

    private Dictionary<string, PreferenceEntry> Load(IClock clock)
    {
        if (AtomicFile.DeleteLeftovers(FilePath) > 0)
        {
            log.Warning($"An interrupted write of {FileName} was found and discarded; the last complete write is used.");
        }

        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
            {
                return new(StringComparer.Ordinal);
            }

            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable but maybe intact: keep it untouched and do not write over it.
            writesDisabled = true;
            log.Error($"{FilePath} could not be read ({e.Message}); preferences are kept in memory only this session.");
            return new(StringComparer.Ordinal);
        }

        try
        {
            return PreferenceFile.Read(bytes);
        }
        catch (JsonException e)
        {
            KeepAside(clock, e);
            return new(StringComparer.Ordinal);
        }
    }

    private void KeepAside(IClock clock, JsonException reason)
    {
        var stamp = clock.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{FilePath}.corrupt-{stamp}-{n}";
        }

        // Only the position is logged: the file may hold values that are not for a log.
        var where = reason.LineNumber is { } line ? $" (line {line + 1}, byte {reason.BytePositionInLine + 1})" : string.Empty;
        try
        {
            File.Move(FilePath, aside);
            log.Warning($"{FileName} could not be read{where}; it was kept as {System.IO.Path.GetFileName(aside)} and preferences start empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writesDisabled = true;
            log.Error($"{FileName} could not be read{where} nor set aside ({e.Message}); preferences are kept in memory only this session.");
        }
    }
}
