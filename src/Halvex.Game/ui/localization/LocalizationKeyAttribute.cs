namespace Halvex.Localization;

/// <summary>
/// Marks a parameter, field or property that takes a localization key (without brackets). The language files
/// are checked against every literal passed through a marked member, so keys cannot go missing unnoticed.
/// </summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LocalizationKeyAttribute : Attribute
{
}
