using System.Globalization;
using System.Runtime.InteropServices;

namespace Bingo.Harness;

/// <summary>What a window manager sends when the user closes a window, for a display that has no window manager.</summary>
internal static class WindowManagerRequest
{
    private const string Xlib = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int LongFormat = 32;

    /// <summary>Asks the window to close, as its close button does. It is up to the program to go.</summary>
    public static void Close(string display, string window)
    {
        var connection = XOpenDisplay(display);
        if (connection == 0)
            throw new InvalidOperationException($"Cannot open the display {display}");
        try
        {
            var request = new CloseRequest
            {
                Type = ClientMessage,
                Window = nint.Parse(window, CultureInfo.InvariantCulture),
                MessageType = XInternAtom(connection, "WM_PROTOCOLS", onlyIfExists: false),
                Format = LongFormat,
                Protocol = XInternAtom(connection, "WM_DELETE_WINDOW", onlyIfExists: false),
            };
            if (XSendEvent(connection, request.Window, propagate: false, eventMask: 0, ref request) == 0)
                throw new InvalidOperationException($"The display refused to pass the request on to window {window}");
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(Xlib)]
    private static extern nint XInternAtom(
        nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [DllImport(Xlib)]
    private static extern int XSendEvent(
        nint display, nint window, [MarshalAs(UnmanagedType.Bool)] bool propagate, nint eventMask, ref CloseRequest request);

    [DllImport(Xlib)]
    private static extern int XFlush(nint display);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(nint display);

    /// <summary>A 64-bit XClientMessageEvent, padded to the size of any X event.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct CloseRequest
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public nint Window;
        [FieldOffset(40)] public nint MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public nint Protocol;
    }
}
