/*
 * Checks sample French texts against AtlasCodepoints.All, rune by rune, so a surrogate pair would
 * be looked up as one code point.
 */
namespace Halvex.Engine.Raylib.Tests;

public class AtlasCodepointsTests
{
    [Theory]
    [InlineData("Aucun fichier de sauvegarde trouvé")]
    [InlineData("àâäçéèêëîïôöùûüÿœæ ÀÂÄÇÉÈÊËÎÏÔÖÙÛÜŸŒÆ «»")]
    [InlineData("1\u202F234,56 € — 12 % … “ok” ‘ok’ • ₿ ≥ ≤ ×")]
    public void Every_character_of_French_game_texts_is_in_the_atlas(string text)
    {
        var missing = text.EnumerateRunes().Where(r => !AtlasCodepoints.All.Contains(r.Value)).Select(r => r.ToString());

        Assert.Empty(missing);
    }
}
