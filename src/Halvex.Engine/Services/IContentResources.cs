namespace Halvex.Engine.Services;

/// <summary>Text resources shipped with the game, under its Content folder.</summary>
public interface IContentResources
{
    /// <summary>The text of Content/<paramref name="folder"/>/<paramref name="name"/>, or null when it does not exist.</summary>
    string? ReadText(string folder, string name);

    /// <summary>The file names in Content/<paramref name="folder"/>, sorted; empty when the folder does not exist.</summary>
    IReadOnlyList<string> List(string folder);
}
