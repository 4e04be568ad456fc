using Halvex.Lifecycle.Validation;

namespace Halvex.Ui.Title;

/// <summary>
/// What the title knows of the save before the game loads it: whether there is one, and the nickname of the
/// newest copy the game could play. A copy that cannot be read still counts as a save, so the title never
/// says there is none while a farm is on the disk.
/// </summary>
public sealed record SavedGame(bool Exists, string Pseudo)
{
    public static SavedGame Read(SaveFile file, SaveLimits limits)
    {
        ArgumentNullException.ThrowIfNull(file);
        var exists = false;
        string? pseudo = null;
        foreach (var copy in file.Copies)
        {
            string? text;
            try
            {
                text = file.ReadCopy(copy);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                exists = true;
                continue;
            }

            if (string.IsNullOrEmpty(text))
            {
                continue;
            }

            exists = true;
            if (pseudo is null && SaveSerializer.TryRead(text, limits, out var document, out _))
            {
                pseudo = document!.Pseudo;
            }
        }

        return new SavedGame(exists, pseudo ?? string.Empty);
    }
}
