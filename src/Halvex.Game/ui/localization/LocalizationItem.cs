namespace Halvex.Localization;

/// <summary>One entry of a language file: a bracketed key and its text.</summary>
public sealed class LocalizationItem
{
    public string? key { get; set; }

    public string? value { get; set; }
}
