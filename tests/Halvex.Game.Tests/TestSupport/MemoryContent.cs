/*
 * Serves text files from a two-level dictionary that tests fill through chained Add calls, or
 * directly through Folders.
 */
using Halvex.Engine.Services;

namespace Halvex.Game.Tests.TestSupport;

/// <summary>Content files held in memory, by folder and name.</summary>
public sealed class MemoryContent : IContentResources
{
    public Dictionary<string, Dictionary<string, string>> Folders { get; } = [];

    public MemoryContent Add(string folder, string name, string text)
    {
        if (!Folders.TryGetValue(folder, out var files))
        {
            files = [];
            Folders[folder] = files;
        }

        // The indexer replaces an earlier text of the same name instead of throwing.
        files[name] = text;
        return this;
    }

    public string? ReadText(string folder, string name) =>
        Folders.TryGetValue(folder, out var files) && files.TryGetValue(name, out var text) ? text : null;

    /// <summary>
    /// Sorted ordinally, so the result doesn't depend on insertion order; an unknown folder gives
    /// an empty list, where ReadText gives null.
    /// </summary>
    public IReadOnlyList<string> List(string folder) =>
        Folders.TryGetValue(folder, out var files) ? [.. files.Keys.Order(StringComparer.Ordinal)] : [];
}
