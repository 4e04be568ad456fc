/*
 * Loads the shipped language files through the game's own LocalizationManager and caches the
 * tables for the whole run. Each LocalizationSystem made by In shares those same dictionaries, so
 * a test that changes one changes it for the others.
 */
using Halvex.Engine.Services;
using Halvex.Localization;

namespace Halvex.Game.Tests.TestSupport;

/// <summary>The language files the game ships, loaded once the way the game loads them.</summary>
public static class ShippedTexts
{
    private static readonly Lazy<Dictionary<string, Dictionary<string, string>>> Loaded = new(Load);

    /// <summary>Language name → (bracketed key → text).</summary>
    public static Dictionary<string, Dictionary<string, string>> Tables => Loaded.Value;

    /// <summary>A localization state over the shipped files, in <paramref name="language"/>.</summary>
    public static LocalizationSystem In(string language) => new() { langagesTraduction = Tables, CurrentLang = language };

    private static Dictionary<string, Dictionary<string, string>> Load()
    {
        var content = new MemoryContent();
        var folder = Path.Combine(RepositoryPaths.GameContent, LocalizationManager.Folder);
        foreach (var file in Directory.EnumerateFiles(folder, "*.json"))
        {
            // Files are keyed by name with the extension, as the real folder lists them.
            content.Add(LocalizationManager.Folder, Path.GetFileName(file), File.ReadAllText(file));
        }

        using var host = TestHosts.WithScene(content);
        var system = new LocalizationSystem();
        host.Scene.CreateObject("Localization").AddComponent(new LocalizationManager(system));
        // Anything logged above Info fails the load, so a faulty language file stops the tests
        // that need these tables instead of leaving them to run on partial texts.
        var complaints = host.Log.Lines.Where(l => l.Level != LogLevel.Info).ToList();
        if (complaints.Count > 0)
        {
            throw new InvalidOperationException("The language files load with complaints:\n" + string.Join("\n", complaints));
        }

        return system.langagesTraduction;
    }
}
