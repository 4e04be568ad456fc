/*
 * Gives tests the game's authored content, either from the Content folder next to the test
 * binaries or from a temporary copy with one file rewritten or deleted. Load builds an icon
 * registry and hands GameContent a lookup over it, so icon names in the data can be checked
 * without drawing anything. LoadChanged ends in the same Load, so changed and unchanged content
 * take one path.
 */
using Halvex.Content;
using Halvex.Engine.Graphics;
using Halvex.Engine.Storage;
using Halvex.Scenes;
using Halvex.Ui.Icons;

namespace Halvex.Game.Tests.content;

/// <summary>The game's own Content folder, loaded as it ships or with one file changed.</summary>
internal static class AuthoredContent
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Content");

    public static SpriteRegistry Icons()
    {
        var registry = new SpriteRegistry();
        GameIcons.RegisterAll(registry);
        GameSession.RegisterPictures(registry);
        return registry;
    }

    public static GameContent Load() => Load(Folder);

    public static GameContent Load(string folder)
    {
        var icons = Icons();
        return GameContent.Load(new ContentResources(folder), name => icons.TryGet(name, out _));
    }

    /// <summary>Loads a copy of the content where <paramref name="change"/> rewrote <paramref name="file"/> (null deletes it).</summary>
    public static GameContent LoadChanged(string file, Func<string, string?> change)
    {
        using var copy = new TempFolder();
        foreach (var source in Directory.EnumerateFiles(Folder))
        {
            File.Copy(source, copy.File(Path.GetFileName(source)));
        }

        var target = copy.File(file);
        var changed = change(File.ReadAllText(target));
        if (changed is null)
        {
            File.Delete(target);
        }
        else
        {
            // An edit that changes nothing would test the unmodified content, so it fails here.
            Assert.NotEqual(File.ReadAllText(target), changed);
            File.WriteAllText(target, changed);
        }

        return Load(copy.Path);
    }
}
