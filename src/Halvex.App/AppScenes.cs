using Halvex.App.Title;
using Halvex.Engine.Scenes;
using Halvex.Ui.Gallery;
using Halvex.Localization;
using Halvex.Log;
using Halvex.Scenes;

namespace Halvex.App;

/// <summary>The scenes the executable can start in, by name; the first one is where a normal start begins.</summary>
internal static class AppScenes
{
    public static IReadOnlyList<(string Name, Action<Scene> Build)> All { get; } =
    [
        (GameScene.SceneName, WithLog(scene => GameScene.Build(scene, GameSession.For(scene.Context)))),
        ("title", WithLog(BuildTitle)),
        (MainGuiScene.SceneName, WithLog(scene => MainGuiScene.Build(scene, GameSession.For(scene.Context)))),

        // The toolkit showroom, for checking the look by eye.
        (GalleryScene.Name, WithLog(GalleryScene.Build)),
    ];

    public static string Names => string.Join(", ", All.Select(s => s.Name));

    public static bool Exists(string name) => All.Any(s => s.Name == name);

    // Whichever scene a run starts in installs the developer log's sink; the managers of later scenes remove themselves.
    private static Action<Scene> WithLog(Action<Scene> build) => scene =>
    {
        scene.CreateObject(nameof(LogManager)).AddComponent<LogManager>();
        build(scene);
    };

    private static void BuildTitle(Scene scene)
    {
        var texts = GameSession.For(scene.Context).Texts;
        scene.CreateObject("Localization").AddComponent(new LocalizationManager(texts));
        scene.CreateObject("Title").AddComponent(new TitleScreen { texts = texts });
    }
}
