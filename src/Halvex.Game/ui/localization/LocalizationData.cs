namespace Halvex.Localization;

/// <summary>The whole of one language file: {"items": [{"key": "[KEY]", "value": "text"}, …]}.</summary>
public sealed class LocalizationData
{
    public LocalizationItem[]? items { get; set; }
}
