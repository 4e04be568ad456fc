/*
 * Tests settings that are read from a JSON file and can be overridden by environment variables.
 * Open writes the given text into a temporary folder and builds the settings on it, with a
 * dictionary in place of the real environment. Warnings go to an in-memory log, so a test can
 * check both the value found and whether the user was told of a problem.
 */
using Halvex.Engine.Services;

namespace Halvex.Engine.Tests.Storage;

public sealed class JsonSettingsTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly MemoryLogConsole log = new();
    private readonly Dictionary<string, string> environment = [];

    public void Dispose() => folder.Dispose();

    private JsonSettings Open(string? json)
    {
        // Null leaves the file absent, which is a different case from an empty or broken file.
        if (json is not null)
        {
            File.WriteAllText(folder.File(JsonSettings.FileName), json);
        }

        return new JsonSettings(folder.Path, log, environment.GetValueOrDefault);
    }

    [Fact]
    public void Values_come_from_the_file_nested_or_dotted_and_the_environment_overrides_them()
    {
        // The variable must be set before the lookup; it beats the nested promo.url in the file.
        environment["HALVEX_PROMO_URL"] = "http://127.0.0.1:5000/{0}";
        var settings = Open("""
            {
              // comments are allowed
              "promo": { "url": "https://example.invalid/{0}", "timeout-seconds": 10 },
              "advert.duration": 15.5,
              "terminal.enabled": true,
              "issue.token": null,
            }
            """);

        Assert.Equal("http://127.0.0.1:5000/{0}", settings.Get("promo.url"));
        Assert.Equal("10", settings.Get("promo.timeout-seconds"));
        // The key is found whatever its case, and numbers come back as text with a point.
        Assert.Equal("15.5", settings.Get("Advert.Duration"));
        Assert.Equal("true", settings.Get("terminal.enabled"));
        // An explicit JSON null reads the same as a missing key.
        Assert.Null(settings.Get("issue.token"));
        Assert.Null(settings.Get("missing"));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Dots and hyphens both turn into underscores, so keys that differ just in those share one
    /// variable.
    /// </summary>
    [Theory]
    [InlineData("promo.url", "HALVEX_PROMO_URL")]
    [InlineData("admin-password", "HALVEX_ADMIN_PASSWORD")]
    [InlineData("Advert.Skip-After", "HALVEX_ADVERT_SKIP_AFTER")]
    public void Environment_variable_names_are_upper_case_with_underscores(string key, string variable)
    {
        Assert.Equal(variable, JsonSettings.EnvironmentVariableFor(key));
    }

    /// <summary>
    /// The first row lacks its closing brace, the second is valid JSON whose root is not an object,
    /// and the third is not JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"admin.password\": \"hunter2\"")]
    [InlineData("[\"hunter2\"]")]
    [InlineData("hunter2")]
    public void A_malformed_file_counts_as_empty_and_the_warning_shows_no_value(string json)
    {
        var settings = Open(json);

        Assert.Null(settings.Get("admin.password"));
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        // Searching for part of the value also catches a message that quotes it incompletely.
        Assert.DoesNotContain("hunter", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void No_file_means_no_settings_and_no_warning()
    {
        Assert.Null(Open(null).Get("promo.url"));
        Assert.Empty(log.Lines);
    }
}
