/*
 * Checks that UnixSocketProbe.Accepts is true for a path with a listening socket and false for
 * other paths, using real sockets and files in a temporary folder. The sockets are closed when the
 * test method ends, before xUnit calls Dispose on the class.
 */
using System.Net.Sockets;

namespace Halvex.Engine.Raylib.Tests;

public sealed class UnixSocketProbeTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [SkippableFact]
    public void A_listening_socket_accepts()
    {
        SkipOffUnix();
        var path = folder.File("listening");
        // Must stay open until the probe has run. Nothing here accepts the connection, because the
        // system completes it into the listen backlog by itself.
        using var listener = Listen(path);

        Assert.True(UnixSocketProbe.Accepts(path));
    }

    [SkippableTheory]
    [InlineData("bound, not listening")]
    [InlineData("missing")]
    [InlineData("plain file")]
    [InlineData("folder")]
    [InlineData("path too long")]
    public void Nothing_listening_is_refused(string target)
    {
        SkipOffUnix();
        var path = folder.File("target");
        using var bound = Socket();
        // "missing" has no case, so its path is left with nothing there. The socket made above is
        // bound in the first case only.
        switch (target)
        {
            case "bound, not listening":
                // The socket file is there, but nothing takes connections on it.
                bound.Bind(new UnixDomainSocketEndPoint(path));
                break;
            case "plain file":
                File.WriteAllText(path, "not a socket");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "path too long":
                // 125 characters in all, more than the 108 bytes that Linux keeps for a socket
                // path.
                path = "/tmp/" + new string('x', 120);
                break;
        }

        Assert.False(UnixSocketProbe.Accepts(path));
    }

    private static void SkipOffUnix() =>
        Skip.IfNot(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(), "The probe is for Unix domain sockets.");

    // The managed socket stack, on purpose: the probe is checked against an independent listener.
    private static Socket Listen(string path)
    {
        var socket = Socket();
        socket.Bind(new UnixDomainSocketEndPoint(path));
        socket.Listen();
        return socket;
    }

    private static Socket Socket() => new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
}
