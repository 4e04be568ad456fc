/*
 * Builds fixed lists of font paths for the running system without touching the disk, so a listed
 * file may be absent and the order alone carries the preference.
 */
namespace Halvex.Engine.Raylib;

/// <summary>Well-known sans-serif font files of each desktop system, in order of preference.</summary>
internal static class SystemFontFolders
{
    public static IEnumerable<string> Regular => Candidates(bold: false);

    public static IEnumerable<string> Bold => Candidates(bold: true);

    /// <summary>
    /// The regular and bold lists run in parallel: the same position names the same family in both,
    /// so add or move entries in pairs.
    /// </summary>
    private static IEnumerable<string> Candidates(bool bold)
    {
        if (OperatingSystem.IsWindows())
        {
            // Asked of the system because Windows need not be installed on drive C.
            var fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return [Path.Combine(fonts, bold ? "segoeuib.ttf" : "segoeui.ttf"), Path.Combine(fonts, bold ? "arialbd.ttf" : "arial.ttf")];
        }

        if (OperatingSystem.IsMacOS())
        {
            var face = bold ? "Arial Bold.ttf" : "Arial.ttf";
            return ["/System/Library/Fonts/Supplemental/" + face, "/Library/Fonts/" + face];
        }

        // Every system other than Windows and macOS ends here; DejaVu Sans appears twice because
        // distributions install it in different folders.
        return bold
            ?
            [
                "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
                "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
                "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
                "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
            ]
            :
            [
                "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
                "/usr/share/fonts/TTF/DejaVuSans.ttf",
                "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
                "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
            ];
    }
}
