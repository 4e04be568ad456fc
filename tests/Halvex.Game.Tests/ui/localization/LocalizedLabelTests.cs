/*
 * Checks the components that tie a LocalizationSystem to the interface: labels that show a key,
 * labels that add an icon tag, and buttons that change the language. The tests share one host, one
 * canvas and a system with two small tables, built anew for each test. A label gets its first text
 * when a frame runs; after that the system's change event keeps it up to date.
 */
using Halvex.Engine.Hosting;
using Halvex.Engine.Services;
using Halvex.Engine.Ui;
using Halvex.Engine.Ui.RichText;
using Halvex.Game.Tests.TestSupport;
using Halvex.Localization;

namespace Halvex.Game.Tests.ui.localization;

public sealed class LocalizedLabelTests : IDisposable
{
    private readonly HeadlessHost host = TestHosts.WithScene();
    private readonly LocalizationSystem system = new()
    {
        langagesTraduction = new()
        {
            ["English"] = new() { ["[TITLE]"] = "Options", ["[GAIN]"] = "Gain" },
            ["French"] = new() { ["[TITLE]"] = "Réglages", ["[GAIN]"] = "Gain FR" },
        },
    };

    private readonly UiCanvas canvas;

    public LocalizedLabelTests()
    {
        // Field initialisers have already made the host and the tables. The language is set here,
        // before a component can ask for a text.
        system.CurrentLang = "English";
        canvas = UiFactory.Canvas(host.Scene);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_label_shows_its_key_and_follows_the_language()
    {
        var label = UiFactory.Label(canvas.Owner, "Title", "");
        label.Owner.AddComponent(new LocalizationText(system, "TITLE"));
        // The component fills the label when it starts, so a frame must run before the text is
        // read.
        host.RunFrames(1);
        Assert.Equal("Options", label.Text);

        system.CurrentLang = "French";
        // No frame runs in between: the assignment raises the event and the label is rewritten
        // before it returns.
        Assert.Equal("Réglages", label.Text);

        // UpdateText swaps the key and shows it at once in the current language, French.
        label.Owner.GetComponent<LocalizationText>()!.UpdateText("GAIN");
        Assert.Equal("Gain FR", label.Text);
    }

    [Fact]
    public void A_destroyed_label_stops_listening()
    {
        var label = UiFactory.Label(canvas.Owner, "Title", "");
        label.Owner.AddComponent(new LocalizationText(system, "TITLE"));
        host.RunFrames(1);

        // The label object can still be read after its owner is destroyed. It keeps Options, which
        // shows that the component no longer reacts to the event.
        label.Owner.Destroy();
        system.CurrentLang = "French";

        Assert.Equal("Options", label.Text);
    }

    [Fact]
    public void An_icon_label_ends_with_its_icon_tag()
    {
        var label = UiFactory.Label(canvas.Owner, "Gain", "");
        label.Owner.AddComponent(new LocalizationTextIcon(system, "GAIN", "Dollars", 0));
        host.RunFrames(1);

        // The tag follows the translated text directly, and the space after the tag belongs to the
        // expected result.
        Assert.Equal("Gain<sprite=\"Dollars\" index=0> ", label.Text);
    }

    [Fact]
    public void A_rich_text_label_is_preferred_so_the_icon_is_drawn()
    {
        var obj = canvas.Owner.AddChild("Rich");
        // The rich text label is the text component added to this object, so the component must
        // write there; index 2 has to reach the tag.
        var rich = obj.AddComponent(new RichTextLabel());
        obj.AddComponent(new LocalizationTextIcon(system, "GAIN", "Dollars", 2));
        host.RunFrames(1);

        Assert.Equal("Gain<sprite=\"Dollars\" index=2> ", rich.Text);
    }

    [Fact]
    public void A_language_button_switches_and_stores_the_choice()
    {
        var button = UiFactory.Button(canvas.Owner, "French", "Français");
        button.Owner.AddComponent(new LanguageChangeButton(system, "French"));
        // Starts from another value, so the last assertion proves that the click overwrote it.
        host.Context.Preferences.SetString("lang", "English");

        button.Click();

        Assert.Equal("French", system.CurrentLang);
        Assert.Equal("French", host.Context.Preferences.GetString("lang"));
    }

    [Fact]
    public void A_language_without_a_table_blanks_texts_until_another_is_chosen()
    {
        var button = UiFactory.Button(canvas.Owner, "German", "Deutsch");
        button.Owner.AddComponent(new LanguageChangeButton(system, "German"));

        // The button accepts German although it has no table. Texts become empty, without the
        // missing-key marker, until a language with a table is set.
        button.Click();
        Assert.Equal(string.Empty, system.GetValue("TITLE"));

        system.CurrentLang = "English";
        Assert.Equal("Options", system.GetValue("TITLE"));
    }

    [Fact]
    public void A_language_button_without_a_button_says_so()
    {
        // The child has no Button. The error is expected as soon as the component is added,
        // without a frame or a click.
        canvas.Owner.AddChild("Plain").AddComponent(new LanguageChangeButton(system, "French"));

        Assert.Contains("this script must be attached to a gameobject that has a component button", host.Log.MessagesOf(LogLevel.Error));
    }
}
