using System.Globalization;
using Halvex.Engine.Services;

namespace Halvex;

/// <summary>
/// Timed copies of the save in the data folder, one file each named "backup-&lt;UTC yyyyMMdd-HHmmss&gt;.json", so
/// the names sort by time. Adding one removes those the rotation no longer keeps. Files of that prefix whose
/// name holds no time are not backups and are left alone.
/// </summary>
public sealed class SaveBackups(IStorageFolder storage)
{
    public const string Prefix = "backup-";
    public const string Suffix = ".json";
    private const string TimeFormat = "yyyyMMdd-HHmmss";

    /// <summary>The file name of the backup made at <paramref name="utc"/>.</summary>
    public static string NameOf(DateTime utc) => Prefix + utc.ToString(TimeFormat, CultureInfo.InvariantCulture) + Suffix;

    /// <summary>The time in a backup's name; false for any other name.</summary>
    public static bool TryTimeOf(string name, out DateTime utc)
    {
        utc = default;
        return name.StartsWith(Prefix, StringComparison.Ordinal)
            && name.EndsWith(Suffix, StringComparison.Ordinal)
            && DateTime.TryParseExact(name[Prefix.Length..^Suffix.Length], TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out utc);
    }

    /// <summary>The backups, newest first; none when the folder is missing.</summary>
    public IReadOnlyList<(string Name, DateTime Time)> List()
    {
        if (!storage.Exists)
        {
            return [];
        }

        var found = new List<(string Name, DateTime Time)>();
        foreach (var name in storage.FileNames(Prefix))
        {
            if (TryTimeOf(name, out var time))
            {
                found.Add((name, time));
            }
        }

        return [.. found.OrderByDescending(b => b.Time)];
    }

    public string Read(string name) => storage.ReadAllText(name);

    /// <summary>Writes a backup of <paramref name="text"/> made at <paramref name="utcNow"/>, then drops those the rotation lets go.</summary>
    public string Add(string text, DateTime utcNow)
    {
        var name = NameOf(utcNow);
        storage.WriteAllText(name, text);
        var backups = List();
        var kept = BackupRotation.Kept(backups.Select(b => b.Time), utcNow);
        foreach (var (old, time) in backups)
        {
            if (!kept.Contains(time))
            {
                storage.Delete(old);
            }
        }

        return name;
    }
}
