using System.Text;
using Halvex.Engine.Services;

namespace Halvex.Engine.Storage;

/// <summary>
/// Text resources under the game's Content folder (by default the "Content" folder next to the
/// executable). Folders may be nested ("Traduction" or "Ui/Icons"); every part and the file name must be
/// plain names, so nothing outside the Content folder can be read.
/// </summary>
public sealed class ContentResources : IContentResources
{
    /// <summary>Reads from <paramref name="root"/>, or from Content next to the executable when it is null.</summary>
    public ContentResources(string? root = null) =>
        Root = Path.GetFullPath(root ?? Path.Combine(AppContext.BaseDirectory, "Content"));

    /// <summary>Full path of the Content folder.</summary>
    public string Root { get; }

    /// <inheritdoc />
    /// <exception cref="ArgumentException">The folder or the name is not a plain name.</exception>
    public string? ReadText(string folder, string name)
    {
        var path = SafeFileName.Combine(FolderPath(folder), SafeFileName.Require(name, nameof(name)));
        return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
    }

    /// <inheritdoc />
    /// <exception cref="ArgumentException">The folder is not made of plain names.</exception>
    public IReadOnlyList<string> List(string folder)
    {
        var path = FolderPath(folder);
        if (!Directory.Exists(path))
        {
            return [];
        }

        var names = Directory.EnumerateFiles(path).Select(Path.GetFileName).OfType<string>().ToList();
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    private string FolderPath(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var path = Root;
        foreach (var part in folder.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            path = SafeFileName.Combine(path, SafeFileName.Require(part, nameof(folder)));
        }

        return path;
    }
}
