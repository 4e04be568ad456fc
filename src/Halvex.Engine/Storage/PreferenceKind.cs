namespace Halvex.Engine.Storage;

/// <summary>The kinds of value a preference entry holds; the names are written to prefs.json.</summary>
internal enum PreferenceKind
{
    String,
    Int,
    Float,
}
