/*
 * Checks that SystemInfo.LanguageName gives the English name of a culture's language and drops the
 * region, so that fr-FR, fr-CA and fr all give "French".
 */
using System.Globalization;

namespace Halvex.Engine.Raylib.Tests;

public class SystemInfoTests
{
    [Theory]
    [InlineData("fr-FR", "French")]
    [InlineData("fr-CA", "French")]
    [InlineData("fr", "French")]
    [InlineData("en-US", "English")]
    [InlineData("en-GB", "English")]
    [InlineData("de-DE", "German")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("", "English")]
    public void System_language_is_the_English_name_of_the_language_alone(string culture, string expected) =>
        Assert.Equal(expected, SystemInfo.LanguageName(CultureInfo.GetCultureInfo(culture)));
}
