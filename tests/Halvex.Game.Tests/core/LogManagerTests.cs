/*
 * Loads two scenes that each carry a LogManager and checks that the first survives the scene
 * change while the second disappears. The constructor and Dispose reset DeLog around the test,
 * because its sink is shared by the whole process.
 */
using Halvex;
using Halvex.Engine.Hosting;
using Halvex.Engine.Services;
using Halvex.Log;

namespace Halvex.Game.Tests.core;

[Collection(ProcessWideStateCollection.Name)]
public sealed class LogManagerTests : IDisposable
{
    public LogManagerTests() => DeLog.Reset();

    public void Dispose() => DeLog.Reset();

    [Fact]
    public void The_first_manager_installs_the_console_and_a_later_one_removes_itself()
    {
        using var host = new HeadlessHost();
        var first = host.LoadScene("title", scene => scene.Root.AddChild("LogManager").AddComponent<LogManager>()).Root.Find("LogManager")!;
        try
        {
            DeLog.Log("installed");
            Assert.Equal(["[LogManagerTests]: installed"], host.Log.MessagesOf(LogLevel.Info));

            var marker = new RecordingDeLogger();
            // Replacing the console with a marker shows whether the second manager installs a
            // sink: the next line would then miss the marker.
            DeLog.Init(marker);
            var game = host.LoadScene("game", scene => scene.Root.AddChild("LogManager 2").AddComponent<LogManager>());
            DeLog.Log("still the same sink");

            Assert.Null(game.Root.Find("LogManager 2"));
            Assert.Same(first, game.Root.Find("LogManager"));
            Assert.False(first.IsDestroyed);
            Assert.Equal(["info [LogManagerTests]: still the same sink"], marker.Lines);
        }
        finally
        {
            // The manager outlives scene changes, so the test destroys it itself.
            first.Destroy();
        }
    }
}
