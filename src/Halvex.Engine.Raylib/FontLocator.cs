using Halvex.Engine.Services;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Chooses the TrueType files to draw with: the paths in the settings <c>font.path</c> and <c>font.bold.path</c>
/// where they name a font file, otherwise the faces the game ships with, so text looks the same on every computer.
/// A face that is found nowhere is left null (the built-in font; the regular face for bold).
/// </summary>
public sealed class FontLocator(ISettings settings, ILogConsole log)
{
    public const string RegularPathSetting = "font.path";
    public const string BoldPathSetting = "font.bold.path";

    /// <summary>The faces to draw with, given the ones shipped with the game.</summary>
    public FontFiles Locate(FontFiles shipped)
    {
        ArgumentNullException.ThrowIfNull(shipped);
        var regular = Find(RegularPathSetting, shipped.Regular);

        // A face of the player's own without its bold draws bold text in that face too: one family on screen.
        var bold = Find(BoldPathSetting, regular == shipped.Regular ? shipped.Bold : null);
        if (regular is null)
        {
            log.Warning("No TrueType font was found; text is drawn with the built-in font. Set font.path to a .ttf file.");
        }

        return new FontFiles(regular, bold);
    }

    /// <summary>True for a file raylib can load as a scalable font.</summary>
    public static bool IsUsableFontFile(string? path) =>
        !string.IsNullOrWhiteSpace(path) &&
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) &&
        File.Exists(path);

    private string? Find(string setting, string? shipped)
    {
        var configured = settings.Get(setting);
        if (!string.IsNullOrWhiteSpace(configured))
        {
            if (IsUsableFontFile(configured))
            {
                return configured;
            }

            log.Warning($"The font in {setting} ('{configured}') is not a readable .ttf or .otf file; the game's own font is used instead.");
        }

        if (IsUsableFontFile(shipped))
        {
            return shipped;
        }

        if (shipped is not null)
        {
            log.Warning($"The game's font '{shipped}' is missing; reinstalling the game brings it back.");
        }

        return null;
    }
}
