/*
 * Starts a LocalizationManager on a headless host with language files held in memory, then looks
 * at the language it picks, the tables it fills, the preference it stores and the messages it
 * logs. Start does the common set-up and returns the system and the host, so that a test can read
 * both sides. A restart of the game is played by calling Start again with the value that the first
 * host stored under "lang".
 */
using Halvex.Engine.Hosting;
using Halvex.Engine.Services;
using Halvex.Game.Tests.TestSupport;
using Halvex.Localization;

namespace Halvex.Game.Tests.ui.localization;

public sealed class LocalizationManagerTests : IDisposable
{
    private const string English = """{"items":[{"key":"[FINISH]","value":"Finished"}]}""";
    private const string French = """{"items":[{"key":"[FINISH]","value":"Terminé"}]}""";

    private static MemoryContent EnglishAndFrench() => new MemoryContent()
        .Add("Traduction", "Halvex_English.json", English)
        .Add("Traduction", "Halvex_French.json", French);

    /// <summary>
    /// Start may run more than once in a test, so the hosts are collected here and Dispose releases
    /// them together.
    /// </summary>
    private readonly List<HeadlessHost> hosts = [];

    public void Dispose() => hosts.ForEach(h => h.Dispose());

    /// <summary>
    /// The order matters: the manager chooses its language while it is being added, and the tests
    /// read the result without running a frame. The stored choice must therefore be in the
    /// preferences before AddComponent. A null storedLang leaves the preference unset, as on a
    /// first start.
    /// </summary>
    private (LocalizationSystem System, HeadlessHost Host) Start(MemoryContent content, string device, string? storedLang)
    {
        var host = TestHosts.WithScene(content, device);
        hosts.Add(host);
        if (storedLang is not null)
        {
            host.Context.Preferences.SetString("lang", storedLang);
        }

        var system = new LocalizationSystem();
        host.Scene.CreateObject("Localization").AddComponent(new LocalizationManager(system));
        return (system, host);
    }

    /// <summary>
    /// A stored choice wins if it has a table, then the device language if it has one, then
    /// English. The outcome is written back to the preferences: device German with stored Klingon
    /// ends as English in both places, while device French with stored Klingon ends as French.
    /// </summary>
    [Theory]
    [InlineData("French", null, "French", "French")]
    [InlineData("French", "English", "English", "English")]
    [InlineData("English", "French", "French", "French")]
    [InlineData("German", null, "English", "English")]
    [InlineData("German", "French", "French", "French")]
    [InlineData("German", "Klingon", "English", "English")]
    [InlineData("French", "Klingon", "French", "French")]
    public void The_language_at_start_follows_the_device_and_the_stored_choice(
        string device, string? stored, string expectedLang, string expectedStored)
    {
        var (system, engine) = Start(EnglishAndFrench(), device, stored);

        Assert.Equal(expectedLang, system.CurrentLang);
        Assert.Equal(expectedStored, engine.Context.Preferences.GetString("lang"));
    }

    [Theory]
    [InlineData("English", "French")]
    [InlineData("German", "French")]
    [InlineData("French", "English")]
    public void The_language_the_player_picks_is_kept_at_the_next_start(string device, string picked)
    {
        var (first, host) = Start(EnglishAndFrench(), device, null);
        var button = host.Scene.CreateObject("Button");
        // The Button goes on first because LanguageChangeButton looks for one on its object and
        // logs an error without it.
        button.AddComponent(new Halvex.Engine.Ui.Button());
        button.AddComponent(new LanguageChangeButton(first, picked)).OnChangeLangue();
        var stored = host.Context.Preferences.GetString("lang");

        // Only the stored value passes from the first start to the second; the device language
        // stays the same, so a kept choice can only come from the preference.
        var (second, _) = Start(EnglishAndFrench(), device, stored);

        Assert.Equal(picked, first.CurrentLang);
        Assert.Equal(picked, second.CurrentLang);
    }

    [Fact]
    public void Later_starts_keep_the_first_device_language_even_when_the_device_changes()
    {
        var (_, first) = Start(EnglishAndFrench(), "French", null);
        var stored = first.Context.Preferences.GetString("lang");

        // The first start stored French although the player chose nothing, and that value now
        // outranks the English device.
        var (second, _) = Start(EnglishAndFrench(), "English", stored);

        Assert.Equal("French", second.CurrentLang);
        Assert.Equal("Terminé", second.GetValue("FINISH"));
    }

    /// <summary>
    /// Covers text that is not JSON, an object without items, a bare null and a file cut off before
    /// its closing brackets. In the last case the complete entry before the cut is dropped too.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "not valid JSON")]
    [InlineData("""{"lines":[]}""", "no 'items'")]
    [InlineData("null", "no 'items'")]
    [InlineData("""{"items":[{"key":"[FINISH]","value":"Terminé"}""", "not valid JSON")]
    public void A_broken_file_leaves_its_language_empty_and_names_the_file(string broken, string reason)
    {
        var content = new MemoryContent()
            .Add("Traduction", "Halvex_English.json", English)
            .Add("Traduction", "Halvex_French.json", broken);

        var (system, engine) = Start(content, "French", null);

        // The broken language keeps an empty table, so it still counts as available and stays
        // current. Lookups then give the marker and do not fall back to English.
        Assert.Empty(system.langagesTraduction["French"]);
        Assert.Equal("French", system.CurrentLang);
        Assert.Equal("FINISH [NOT FOUND]", system.GetValue("FINISH"));
        var error = Assert.Single(engine.Log.MessagesOf(LogLevel.Error));
        Assert.Contains("Traduction/Halvex_French.json", error);
        Assert.Contains(reason, error);

        // The English file was loaded all the same, so a switch brings the texts back.
        system.CurrentLang = "English";
        Assert.Equal("Finished", system.GetValue("FINISH"));
    }

    [Fact]
    public void Odd_files_are_skipped_without_stopping_the_others()
    {
        // The third file still counts as German, because only the second field of its name
        // matters. It repeats a key and holds a null one.
        var content = EnglishAndFrench()
            .Add("Traduction", "README.md", "not a language")
            .Add("Traduction", "Nameless.json", English)
            .Add("Traduction", "Halvex_German_old.json", """{"items":[{"key":"[FINISH]","value":"Fertig"},{"key":"[FINISH]","value":"Ende"},{"key":null,"value":"x"}]}""");

        var (system, engine) = Start(content, "German", null);

        Assert.Equal(["English", "French", "German"], system.langagesTraduction.Keys.Order());
        Assert.Equal("German", system.CurrentLang);
        // The first value of a repeated key is kept, so Ende does not replace Fertig.
        Assert.Equal("Fertig", system.GetValue("FINISH"));
        Assert.Contains(engine.Log.MessagesOf(LogLevel.Error), e => e.Contains("Nameless.json"));
        Assert.Equal(2, engine.Log.MessagesOf(LogLevel.Warning).Count());
    }

    [Fact]
    public void A_second_manager_removes_itself_and_keeps_the_first_tables()
    {
        var (system, engine) = Start(EnglishAndFrench(), "French", null);
        var other = new LocalizationSystem();
        var second = engine.Scene.CreateObject("Again");
        // The manager sees the earlier one in the same context while it is being added. It
        // destroys its own object and leaves the system it was given without tables, so Instance
        // still leads to the first.
        second.AddComponent(new LocalizationManager(other));

        Assert.True(second.IsDestroyed);
        Assert.Empty(other.langagesTraduction);
        Assert.Equal("Terminé", system.GetValue("FINISH"));
        Assert.Same(system, LocalizationManager.Instance(engine.Context)!.traductionSystem);
    }

    /// <summary>
    /// The name is split at underscores and the extension does not count, so Halvex_French_v2.json
    /// gives French. A missing second field and an empty one both give null.
    /// </summary>
    [Theory]
    [InlineData("Halvex_English.json", "English")]
    [InlineData("Halvex_French_v2.json", "French")]
    [InlineData("Halvex_English", "English")]
    [InlineData("English.json", null)]
    [InlineData("Halvex_.json", null)]
    public void The_language_is_the_second_field_of_the_name(string name, string? expected) =>
        Assert.Equal(expected, LocalizationManager.LanguageOf(name));
}
