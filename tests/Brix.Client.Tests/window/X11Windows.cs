/*
 * Drives libX11 directly so that a test can find a window of another process and ask it to close.
 * A caller takes a connection from Connect, passes it to RequestClose as often as it needs, and
 * ends with Disconnect. RequestClose has Find walk the window tree from the root, matching the
 * title and then the process id that PidOf reads, and posts a ClientMessage to the match. The
 * error handler that Connect installs serves the whole process, so a window that disappears during
 * the walk shows up as a failed call and the search moves on.
 */
using System.Runtime.InteropServices;

namespace Brix.Client.Tests.Window;

/// <summary>Finds a top-level window by title on the X display and asks it to close, as a window manager's close button does.</summary>
internal static partial class X11Windows
{
    private const string Lib = "libX11.so.6";

    /// <summary>One connection to the X display, held for a whole watch (see the window-close test for why).</summary>
    public static unsafe IntPtr Connect()
    {
        // A window that vanishes while we look is an X error, which by default ends the process.
        XSetErrorHandler(&IgnoreError);
        return XOpenDisplay(IntPtr.Zero);
    }

    /// <summary>
    /// Accepts zero, which Connect returns when the display cannot be opened, so a caller can
    /// disconnect without checking first.
    /// </summary>
    public static void Disconnect(IntPtr display)
    {
        if (display != IntPtr.Zero)
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>True when process <paramref name="pid"/> shows a window with that title and it was sent WM_DELETE_WINDOW.</summary>
    public static bool RequestClose(IntPtr display, string title, int pid)
    {
        if (display == IntPtr.Zero)
        {
            return false;
        }

        var window = Find(display, XDefaultRootWindow(display), title, pid, 0);
        if (window == IntPtr.Zero)
        {
            return false;
        }

        // An XEvent is a union padded to 24 C longs, 24 * 8 = 192 bytes on 64-bit, and Xlib takes
        // a pointer to the whole of it. The offsets below are those of XClientMessageEvent on
        // 64-bit, where each int that precedes a long or a pointer is padded to 8 bytes.
        var ev = new byte[192];
        var protocols = XInternAtom(display, "WM_PROTOCOLS", false);
        var delete = XInternAtom(display, "WM_DELETE_WINDOW", false);
        BitConverter.TryWriteBytes(ev.AsSpan(0), 33); // ClientMessage
        BitConverter.TryWriteBytes(ev.AsSpan(16), 1); // send_event
        BitConverter.TryWriteBytes(ev.AsSpan(24), display.ToInt64());
        BitConverter.TryWriteBytes(ev.AsSpan(32), window.ToInt64());
        BitConverter.TryWriteBytes(ev.AsSpan(40), protocols.ToInt64());
        BitConverter.TryWriteBytes(ev.AsSpan(48), 32); // format
        // The first data item names the protocol. The second, a timestamp, stays zero, which X
        // reads as CurrentTime.
        BitConverter.TryWriteBytes(ev.AsSpan(56), delete.ToInt64());
        // With an empty mask and no propagation the event goes to the client that created the
        // window.
        XSendEvent(display, window, false, IntPtr.Zero, ev);
        // Xlib buffers requests, so without the flush the message could wait here while the caller
        // watches for the window to close. True means the request was sent, not that the window
        // has gone.
        XFlush(display);
        return true;
    }

    /// <summary>
    /// The attribute lets Connect take this method's address as a native function pointer. Xlib
    /// ignores the returned value.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int IgnoreError(IntPtr display, IntPtr error) => 0;

    /// <summary>
    /// Depth-first search that returns the first match, or zero. The root has depth 0; a window at
    /// depth 4 still has its title checked, but its children are not visited.
    /// </summary>
    private static IntPtr Find(IntPtr display, IntPtr window, string title, int pid, int depth)
    {
        if (XFetchName(display, window, out var name) != 0 && name != IntPtr.Zero)
        {
            var text = Marshal.PtrToStringUTF8(name);
            XFree(name);
            // The title is compared first, so the process id is only requested for windows that
            // already match by name.
            if (text == title && PidOf(display, window) == pid)
            {
                return window;
            }
        }
        if (depth > 3 || XQueryTree(display, window, out _, out _, out var children, out var count) == 0)
        {
            return IntPtr.Zero;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                var found = Find(display, Marshal.ReadIntPtr(children, i * IntPtr.Size), title, pid, depth + 1);
                if (found != IntPtr.Zero)
                {
                    return found;
                }
            }
            return IntPtr.Zero;
        }
        finally
        {
            // Runs on the early return too. The list belongs to Xlib's allocator, and it is null
            // when the window has no children.
            if (children != IntPtr.Zero)
            {
                XFree(children);
            }
        }
    }

    // The owning process, from the _NET_WM_PID property the window library sets.
    private static long PidOf(IntPtr display, IntPtr window)
    {
        // Asks for the atom without creating it: if it does not exist, no window can carry the
        // property. The -1 returned here matches no real process id.
        var atom = XInternAtom(display, "_NET_WM_PID", true);
        if (atom == IntPtr.Zero)
        {
            return -1;
        }

        if (XGetWindowProperty(display, window, atom, 0, 1, false, 6, out _, out var format, out var items, out _, out var data) != 0 || data == IntPtr.Zero)
        {
            return -1;
        }

        try
        {
            // Xlib hands back format 32 items as C longs, 8 bytes each on 64-bit, hence the 64-bit
            // read. A missing property or one of another type yields no items and so -1.
            return format == 32 && items == 1 ? Marshal.ReadInt64(data) : -1;
        }
        finally
        {
            XFree(data);
        }
    }

    [LibraryImport(Lib)]
    private static unsafe partial IntPtr XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);

    /// <summary>
    /// C# long and ulong stand for C's long and unsigned long here, which holds on 64-bit Linux.
    /// </summary>
    [LibraryImport(Lib)]
    private static partial int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, long offset, long length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, long type, out IntPtr actualType, out int format, out ulong items, out ulong after, out IntPtr data);

    [LibraryImport(Lib)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Lib)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Lib)]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(Lib)]
    private static partial int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out int count);

    [LibraryImport(Lib)]
    private static partial int XFetchName(IntPtr display, IntPtr window, out IntPtr name);

    [LibraryImport(Lib)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport(Lib)]
    private static partial int XSendEvent(IntPtr display, IntPtr window, [MarshalAs(UnmanagedType.Bool)] bool propagate, IntPtr mask, byte[] ev);

    [LibraryImport(Lib)]
    private static partial int XFlush(IntPtr display);
}
