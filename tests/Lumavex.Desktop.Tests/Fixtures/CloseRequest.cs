using System.Runtime.InteropServices;

namespace Lumavex.Desktop.Tests.Fixtures;

/// <summary>A window manager's message for a click on the close button, which xdotool cannot send.</summary>
internal static partial class CloseRequest
{
    private const string Xlib = "libX11.so.6";
    private const int ClientMessage = 33;

    public static void Send(string displayName, nint window)
    {
        var display = XOpenDisplay(displayName);

        // An XEvent is 24 words, and each field of a client message starts on one.
        var message = new nint[24];
        (message[0], message[4], message[6]) = (ClientMessage, window, 32);
        message[5] = XInternAtom(display, "WM_PROTOCOLS", 0);
        message[7] = XInternAtom(display, "WM_DELETE_WINDOW", 0);
        XSendEvent(display, window, 0, 0, message);
        XCloseDisplay(display);
    }

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Xlib)]
    private static partial void XSendEvent(
        nint display, nint window, int propagate, nint mask, ReadOnlySpan<nint> message);

    [LibraryImport(Xlib)]
    private static partial void XCloseDisplay(nint display);
}
