using Halvex.Engine.Scenes;
using Halvex.Ui.Gallery;
using Halvex.Localization;
using Halvex.Log;
using Halvex.Scenes;

namespace Halvex.App;

/// <summary>The scenes the executable can start in, by name.</summary>
internal static class AppScenes
{
    public static IReadOnlyList<(string Name, Action<Scene> Build)> All { get; } =
    [
        (GameScene.SceneName, WithLog(scene => GameScene.Build(scene, GameSession.For(scene.Context)))),
        (TitleScene.SceneName, WithLog(scene => TitleScene.Build(scene, GameSession.For(scene.Context)))),
        (MainGuiScene.SceneName, WithLog(scene => MainGuiScene.Build(scene, GameSession.For(scene.Context)))),

        // The toolkit showroom, for checking the look by eye.
        (GalleryScene.Name, WithLog(scene => GalleryScene.Build(scene))),
    ];

    public static string Names => string.Join(", ", All.Select(s => s.Name));

    public static bool Exists(string name) => All.Any(s => s.Name == name);

    // Whichever scene a run starts in installs the developer log's sink; the managers of later scenes remove themselves.
    private static Action<Scene> WithLog(Action<Scene> build) => scene =>
    {
        scene.CreateObject(nameof(LogManager)).AddComponent<LogManager>();
        build(scene);
    };
}
