using System.Globalization;

namespace Halvex.Localization;

/// <summary>
/// Every loaded translation and the current language. One instance is shared by everything that shows
/// localized text; keys are passed without brackets and looked up as "[KEY]".
/// </summary>
public sealed class LocalizationSystem
{
    private const string NotFoundSuffix = " [NOT FOUND]";

    private string currentLang = string.Empty;

    /// <summary>Raised after every assignment of <see cref="CurrentLang"/>, even an unchanged one.</summary>
    public event Action? onValueChange;

    /// <summary>Language name → (bracketed key → text), as the language files hold them.</summary>
    public Dictionary<string, Dictionary<string, string>> langagesTraduction { get; set; } = [];

    public string CurrentLang
    {
        get => currentLang;
        set
        {
            currentLang = value ?? string.Empty;
            onValueChange?.Invoke();
        }
    }

    /// <summary>The text of <paramref name="key"/> in the current language, "KEY [NOT FOUND]" when it is missing,
    /// and the empty text when the current language has no table.</summary>
    public string GetValue([LocalizationKey] string key)
    {
        if (!langagesTraduction.TryGetValue(currentLang, out var table))
        {
            return string.Empty;
        }

        return Find(table, key) ?? key + NotFoundSuffix;
    }

    /// <summary>The text of <paramref name="key"/> with {0}, {1}, … replaced by <paramref name="values"/>;
    /// a pattern that cannot be formatted is returned as it stands.</summary>
    public string GetValueFormat([LocalizationKey] string key, params string[] values)
    {
        var pattern = GetValue(key);
        if (string.IsNullOrEmpty(pattern))
        {
            return "Key[" + key + "] value is empy";
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, values ?? []);
        }
        catch (FormatException)
        {
            return pattern;
        }
    }

    /// <summary>The text stored under "[key]", looked up without building the bracketed string when the table allows it
    /// (views ask for their texts every frame, and a steady frame must not allocate).</summary>
    private static string? Find(Dictionary<string, string> table, string key)
    {
        const int StackLimit = 128;
        if (key.Length + 2 > StackLimit || !table.TryGetAlternateLookup<ReadOnlySpan<char>>(out var lookup))
        {
            return table.TryGetValue(Bracket(key), out var slow) ? slow : null;
        }

        Span<char> bracketed = stackalloc char[key.Length + 2];
        bracketed[0] = '[';
        key.AsSpan().CopyTo(bracketed[1..]);
        bracketed[^1] = ']';
        return lookup.TryGetValue(bracketed, out var text) ? text : null;
    }

    /// <summary>The form a key takes inside the language files.</summary>
    public static string Bracket(string key) => "[" + key + "]";
}
