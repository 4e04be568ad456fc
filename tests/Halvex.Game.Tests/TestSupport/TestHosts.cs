using Halvex.Engine.Hosting;
using Halvex.Engine.Services;

namespace Halvex.Game.Tests.TestSupport;

/// <summary>Headless hosts with an empty scene loaded, for component tests.</summary>
public static class TestHosts
{
    public static HeadlessHost WithScene(IContentResources? content = null, string language = "English")
    {
        var host = new HeadlessHost(new HeadlessHostOptions { Content = content ?? new MemoryContent(), Language = language });
        host.LoadScene("Test", _ => { });
        return host;
    }
}
