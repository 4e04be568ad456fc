namespace Halvex.GameService.Tests.Play;

/// <summary>Save documents written by the game's own serializer, as the game uploads them.</summary>
internal static class SaveDocuments
{
    public static string Valid(double money = 1000, int prestige = 0, string nickname = "Alice") =>
        SaveSerializer.Write(new Save { MoneyPlayer = new BigDouble(money), PrestigeID = prestige, Pseudo = nickname });
}
