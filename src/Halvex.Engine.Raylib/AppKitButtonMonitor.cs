/*
 * Records left-button presses and releases in a queue as AppKit delivers them. Install looks up
 * the Objective-C entry points, builds a block by hand in native memory and registers it with
 * NSEvent; AppKit then calls OnEvent for each matching event. The two share static fields, because
 * the unmanaged callback has no managed object to reach its state through. A later Install only
 * changes the window and the queue, and a null result means the monitor is in place.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using RL = Raylib_cs.Raylib;

namespace Halvex.Engine.Raylib;

/// <summary>
/// Hears the left button on macOS through an AppKit local event monitor, the system's documented way to see the
/// application's events before they are dispatched; the monitor hands every event on unchanged. Only presses in the
/// window's content count, as the window layer's own.
/// </summary>
[SupportedOSPlatform("macos")]
internal static unsafe partial class AppKitButtonMonitor
{
    private const string ObjectiveC = "/usr/lib/libobjc.A.dylib";
    private const ulong LeftMouseDown = 1;
    private const ulong LeftMouseUp = 2;
    /// <summary>
    /// The mask has one bit per event type, at the position of the type's number: types 1 and 2
    /// give 2 + 4 = 6.
    /// </summary>
    private const ulong LeftButtonMask = (1UL << 1) | (1UL << 2);
    private const int GlobalBlock = 1 << 28;

    private static PointerButtonQueue? queue;
    private static nint window;
    private static nint messageSend;
    private static nint typeSelector;
    private static nint windowSelector;
    private static nint locationSelector;
    private static nint contentViewSelector;
    private static nint frameSelector;

    /// <summary>
    /// Returns null on success, otherwise the reason as text for the caller. It needs an open
    /// window, since the handle is read here.
    /// </summary>
    public static string? Install(PointerButtonQueue into)
    {
        // On Arm64 objc_msgSend also serves calls that return a structure, as OnEvent makes for
        // the point and the rectangle. On x64 a structure as large as Rect needs another entry
        // point.
        if (RuntimeInformation.ProcessArchitecture != Architecture.Arm64)
        {
            return "the event monitor is made for Apple silicon only";
        }

        var current = (nint)RL.GetWindowHandle();
        if (current == 0)
        {
            return "the window has no handle";
        }

        // One monitor serves every window: it compares each event's window with the current one.
        window = current;
        // A queue that is set marks a registered monitor, so the old value must be read before the
        // new one is stored. The failure paths below set it back to null, so that a later call
        // tries again instead of reporting success.
        var installed = queue is not null;
        queue = into;
        if (installed)
        {
            return null;
        }

        // A block begins with a pointer to its class, and the exported symbol's address is that
        // pointer.
        if (!NativeLibrary.TryLoad("/usr/lib/libSystem.B.dylib", out var system) ||
            !NativeLibrary.TryGetExport(system, "_NSConcreteGlobalBlock", out var globalBlockClass))
        {
            queue = null;
            return "the system's block runtime could not be found";
        }

        // Everything OnEvent reads must be filled in before the monitor is added. Selectors are
        // registered once here, which spares a lookup by name on each event.
        messageSend = NativeLibrary.GetExport(NativeLibrary.Load(ObjectiveC), "objc_msgSend");
        typeSelector = sel_registerName("type");
        windowSelector = sel_registerName("window");
        locationSelector = sel_registerName("locationInWindow");
        contentViewSelector = sel_registerName("contentView");
        frameSelector = sel_registerName("frame");

        // A global block lives for the whole run and is never copied, so it needs no memory management.
        var descriptor = (BlockDescriptor*)NativeMemory.AllocZeroed((nuint)sizeof(BlockDescriptor));
        // The size is that of the block, not of the descriptor: 8 + 4 + 4 + 8 + 8 = 32 bytes.
        descriptor->Size = (nuint)sizeof(BlockLiteral);
        var block = (BlockLiteral*)NativeMemory.AllocZeroed((nuint)sizeof(BlockLiteral));
        block->Isa = globalBlockClass;
        block->Flags = GlobalBlock;
        block->Invoke = (nint)(delegate* unmanaged<BlockLiteral*, nint, nint>)&OnEvent;
        block->Descriptor = descriptor;

        // objc_msgSend has no fixed signature: it must be called through a pointer typed with the
        // exact arguments and result of the method it reaches, here the receiver, the selector,
        // the mask and the block.
        var add = (delegate* unmanaged<nint, nint, ulong, BlockLiteral*, nint>)messageSend;
        var monitor = add(objc_getClass("NSEvent"), sel_registerName("addLocalMonitorForEventsMatchingMask:handler:"), LeftButtonMask, block);
        if (monitor == 0)
        {
            queue = null;
            return "AppKit refused the event monitor";
        }

        return null;
    }

    // Called by AppKit for each left-button event; returning the event lets it go on to the window.
    [UnmanagedCallersOnly]
    private static nint OnEvent(BlockLiteral* block, nint appKitEvent)
    {
        var send = messageSend;
        var eventWindow = ((delegate* unmanaged<nint, nint, nint>)send)(appKitEvent, windowSelector);
        // Events of other windows are passed on without being recorded.
        if (eventWindow == window && queue is { } heard)
        {
            var type = ((delegate* unmanaged<nint, nint, ulong>)send)(appKitEvent, typeSelector);
            var at = ((delegate* unmanaged<nint, nint, Point>)send)(appKitEvent, locationSelector);
            var content = ((delegate* unmanaged<nint, nint, nint>)send)(window, contentViewSelector);
            var frame = ((delegate* unmanaged<nint, nint, Rect>)send)(content, frameSelector);
            // The event's location is in window coordinates, in points from the bottom left, so it
            // is compared with the content view's size. In a content view 600 high, a click on the
            // title bar has a Y above 600 and is left out.
            var inContent = at.X >= 0 && at.Y >= 0 && at.X <= frame.Width && at.Y <= frame.Height;
            if (inContent && type is LeftMouseDown or LeftMouseUp)
            {
                // True records a press and false a release. The position comes from raylib, so the
                // queue holds its coordinates, not the AppKit ones used for the test above.
                heard.Record(type == LeftMouseDown, RL.GetMousePosition());
            }
        }

        return appKitEvent;
    }

    [LibraryImport(ObjectiveC, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint objc_getClass(string name);

    [LibraryImport(ObjectiveC, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint sel_registerName(string name);

    /// <summary>
    /// Field order and sizes follow the system's block layout, which native code reads directly;
    /// moving a field would break the call to Invoke.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct BlockLiteral
    {
        public nint Isa;
        public int Flags;
        public int Reserved;
        public nint Invoke;
        public BlockDescriptor* Descriptor;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct BlockDescriptor
    {
        public nuint Reserved;
        public nuint Size;
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Point
    {
        public readonly double X;
        public readonly double Y;
    }

    /// <summary>
    /// Four doubles, matching the rectangle AppKit returns by value on 64-bit systems; X and Y are
    /// unread but keep Width and Height at their offsets.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Rect
    {
        public readonly double X;
        public readonly double Y;
        public readonly double Width;
        public readonly double Height;
    }
}
