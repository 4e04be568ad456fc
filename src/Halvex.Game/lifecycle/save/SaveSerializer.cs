using System.Text.Json;

namespace Halvex;

/// <summary>Turns a save document into its text and back; refuses text that is not a playable document.</summary>
public static class SaveSerializer
{
    public static string Write(Save save)
    {
        ArgumentNullException.ThrowIfNull(save);
        return JsonSerializer.Serialize(save, SaveJsonContext.Default.Save);
    }

    /// <summary>
    /// Reads <paramref name="text"/> as a save document. Besides malformed JSON it refuses what the load could
    /// not play: a document that is not an object, a list holding null, or a prestige level outside the
    /// <paramref name="prestigeCount"/> levels of the game.
    /// </summary>
    /// <remarks>On refusal, the reason for the log comes back in the last argument; on success it is null.</remarks>
    public static bool TryRead(string? text, int prestigeCount, out Save? save, out string? error)
    {
        save = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "the text is empty";
            return false;
        }

        Save? read;
        try
        {
            read = JsonSerializer.Deserialize(text, SaveJsonContext.Default.Save);
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }

        error = Problem(read, prestigeCount);
        save = error is null ? read : null;
        return error is null;
    }

    private static string? Problem(Save? save, int prestigeCount)
    {
        if (save is null)
        {
            return "the document is null";
        }

        if (save.PrestigeID < 0 || save.PrestigeID >= prestigeCount)
        {
            return $"prestigeID {save.PrestigeID} is not one of the {prestigeCount} prestige levels";
        }

        IEnumerable<object?>[] lists =
        [
            save.ListeBuild, save.ListeUpgrade, save.ListeUpgrade_spe, save.Inventaire, save.BonusActifs, save.Quests,
            save.RechargeableBonus, save.ListeLegendaryBuild, save.ListCodePromo, save.ListLegendaryUpgrades, save.ChritmasDay,
        ];
        return lists.Any(list => list.Any(entry => entry is null)) ? "a list holds null" : null;
    }
}
