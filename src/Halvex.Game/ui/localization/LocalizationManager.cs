using System.Text.Json;
using Halvex.Engine;
using Halvex.Engine.Scenes;

namespace Halvex.Localization;

/// <summary>
/// Fills the shared <see cref="LocalizationSystem"/> from every language file of Content/Traduction and picks
/// the language, once per run: a second manager in a later scene removes itself.
/// </summary>
public sealed class LocalizationManager : Component
{
    public const string Folder = "Traduction";
    public const string LangPreference = "lang";
    public const string DefaultLanguage = "English";

    public LocalizationManager(LocalizationSystem traductionSystem)
    {
        ArgumentNullException.ThrowIfNull(traductionSystem);
        this.traductionSystem = traductionSystem;
    }

    public LocalizationSystem traductionSystem { get; }

    /// <summary>The manager that filled the translations of this run, if any.</summary>
    public static LocalizationManager? Instance(EngineContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var registered = context.Extras.Get<LocalizationManager>();
        return registered is { Owner.IsDestroyed: false } ? registered : null;
    }

    /// <summary>The language a resource name stands for: the second underscore-separated field of its
    /// name without extension ("Halvex_French.json" is French); null when it has no underscore.</summary>
    public static string? LanguageOf(string resourceName)
    {
        ArgumentNullException.ThrowIfNull(resourceName);
        var fields = Path.GetFileNameWithoutExtension(resourceName).Split('_');
        return fields.Length < 2 || fields[1].Length == 0 ? null : fields[1];
    }

    protected override void Awake()
    {
        var existing = Instance(Context);
        if (existing is not null && existing != this)
        {
            Owner.Destroy();
            return;
        }

        Context.Extras.Set(this);
        Owner.SurvivesSceneLoad = true;
        traductionSystem.langagesTraduction = [];
        foreach (var name in Context.Content.List(Folder))
        {
            if (name.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
            {
                LoadJson(name);
            }
        }

        ChooseLanguage();
    }

    /// <summary>Adds the table of one language file; a broken file leaves its language with an empty table.</summary>
    public void LoadJson(string name)
    {
        var language = LanguageOf(name);
        if (language is null)
        {
            Context.Log.Error($"Language file {Folder}/{name} is ignored: its name has no '_' before the language.");
            return;
        }

        if (!traductionSystem.langagesTraduction.TryGetValue(language, out var table))
        {
            table = [];
            traductionSystem.langagesTraduction[language] = table;
        }

        var text = Context.Content.ReadText(Folder, name);
        if (text is null)
        {
            return;
        }

        var items = ReadItems(name, text);
        foreach (var item in items)
        {
            if (item.key is null || item.value is null)
            {
                Context.Log.Warning($"Language file {Folder}/{name}: an item without key or value is skipped.");
            }
            else if (!table.TryAdd(item.key, item.value))
            {
                Context.Log.Warning($"Language file {Folder}/{name}: {item.key} appears twice; the first text is kept.");
            }
        }
    }

    private LocalizationItem[] ReadItems(string name, string text)
    {
        try
        {
            var data = JsonSerializer.Deserialize(text, LocalizationJsonContext.Default.LocalizationData);
            if (data?.items is null)
            {
                Context.Log.Error($"Language file {Folder}/{name} has no 'items' array; its language has no texts.");
                return [];
            }

            return data.items;
        }
        catch (JsonException e)
        {
            Context.Log.Error($"Language file {Folder}/{name} is not valid JSON ({e.Message}); its language has no texts.");
            return [];
        }
    }

    /// <summary>
    /// The player's stored choice when it has a language file; else the device's language when it has one;
    /// else English. The result is stored, so the device language is only the first default.
    /// </summary>
    private void ChooseLanguage()
    {
        var preferences = Context.Preferences;
        var tables = traductionSystem.langagesTraduction;
        var system = Context.Platform.SystemLanguage;
        var chosen = tables.ContainsKey(system) ? system : DefaultLanguage;
        if (preferences.HasKey(LangPreference))
        {
            var stored = preferences.GetString(LangPreference);
            if (tables.ContainsKey(stored))
            {
                chosen = stored;
            }
            else
            {
                // A stored language whose file is gone would blank every text.
                Context.Log.Warning($"The stored language '{stored}' has no language file; using {chosen}.");
            }
        }

        traductionSystem.CurrentLang = chosen;
        preferences.SetString(LangPreference, chosen);
    }
}
