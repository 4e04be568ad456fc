using System.Runtime.InteropServices;
using System.Text;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Tells whether something listens on a Unix domain socket, by connecting to it and closing at once. Straight
/// C library calls: the managed socket stack would stay loaded for the whole run for this one check.
/// Linux and FreeBSD only.
/// </summary>
internal static partial class UnixSocketProbe
{
    private const int UnixFamily = 1;
    private const int StreamType = 1;

    // sockaddr_un: the family (Linux: two bytes; FreeBSD: a length byte, then a family byte), then the path.
    private const int PathOffset = 2;
    private const int LinuxPathCapacity = 108;
    private const int FreeBsdPathCapacity = 104;

    /// <summary>True when a stream socket at <paramref name="path"/> accepts a connection.</summary>
    public static unsafe bool Accepts(string path)
    {
        var pathCapacity = OperatingSystem.IsFreeBSD() ? FreeBsdPathCapacity : LinuxPathCapacity;
        Span<byte> address = stackalloc byte[PathOffset + pathCapacity];
        address.Clear();
        var pathLength = Encoding.UTF8.GetByteCount(path);

        // The path must end with a zero byte inside the structure.
        if (pathLength >= pathCapacity)
        {
            return false;
        }

        Encoding.UTF8.GetBytes(path, address[PathOffset..]);
        if (OperatingSystem.IsFreeBSD())
        {
            address[0] = (byte)address.Length;
            address[1] = UnixFamily;
        }
        else
        {
            BitConverter.TryWriteBytes(address, (ushort)UnixFamily);
        }

        var descriptor = Socket(UnixFamily, StreamType, 0);
        if (descriptor < 0)
        {
            return false;
        }

        try
        {
            fixed (byte* bytes = address)
            {
                return Connect(descriptor, bytes, address.Length) == 0;
            }
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    [LibraryImport("libc", EntryPoint = "socket")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int Socket(int domain, int type, int protocol);

    [LibraryImport("libc", EntryPoint = "connect")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static unsafe partial int Connect(int socket, byte* address, int addressLength);

    [LibraryImport("libc", EntryPoint = "close")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static partial int Close(int descriptor);
}
