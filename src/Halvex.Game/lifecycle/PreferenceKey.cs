namespace Halvex;

/// <summary>One entry of the preference store: its key (or key pattern), what it holds, who owns it and why.</summary>
/// <param name="Key">The key, or for a family of keys its pattern in angle brackets.</param>
/// <param name="Value">What is stored: "string", "integer", "float", or a more exact description.</param>
/// <param name="Owner">The subsystem that writes it.</param>
/// <param name="Meaning">What the entry is for.</param>
public sealed record PreferenceKey(string Key, string Value, string Owner, string Meaning);
