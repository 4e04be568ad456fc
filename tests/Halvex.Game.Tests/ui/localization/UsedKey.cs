namespace Halvex.Game.Tests.ui.localization;

/// <summary>A localization key found in the sources or the content, with where it was found.</summary>
public sealed record UsedKey(string Key, string Where);
