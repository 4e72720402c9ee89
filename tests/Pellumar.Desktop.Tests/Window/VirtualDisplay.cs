/*
 * Gives tests an Xvfb server of their own and works the windows on it from outside. Input and
 * simple queries go through xdotool, and what that cannot do goes straight to Xlib, over a
 * connection opened and closed within each call. The constructor returns only once the server has
 * printed its display number, because Name and everything that connects by it depend on that.
 * Window ids are passed as decimal strings, so an id found by either route works with the other.
 */
using System.Runtime.InteropServices;

namespace Pellumar.Desktop.Tests;

sealed class LinuxFactAttribute : FactAttribute
{
    /// <summary>
    /// A null Skip lets the test run, and any text makes xUnit skip it and show that text as the
    /// reason.
    /// </summary>
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb and xdotool.";
}

/// <summary>An X server with no screen behind it, and a mouse and keyboard for it.</summary>
sealed class VirtualDisplay : IDisposable
{
    const string X11 = "libX11.so.6";

    readonly Launched _server;

    public VirtualDisplay(params string[] options)
    {
        // With -displayfd the server picks a free display number and prints it to descriptor 1,
        // its standard output, so displays that run side by side do not clash. Without -noreset it
        // would reset whenever its last client left, as after a run of xdotool.
        _server = new Launched("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", "1280x864x24", .. options]);
        _server.Await(() => Number is not null);
    }

    public string Name => ":" + Number;

    /// <summary>
    /// Null until the number is printed. Lines that are not a whole number, such as warnings, are
    /// passed over.
    /// </summary>
    string? Number => _server.Output.Split('\n').FirstOrDefault(line => int.TryParse(line, out _));

    /// <summary>Runs xdotool and returns what it printed.</summary>
    public string Do(string command)
    {
        using var tool = new Launched("xdotool", command.Split(' '), Name);
        tool.ExitCode();
        return tool.Output;
    }

    public string WindowOf(Launched program)
    {
        string window = "";
        // The search prints one id to a line, so no match or several fail to parse, and the wait
        // goes on until exactly one visible window fits.
        program.Await(() => int.TryParse(window = Do("search --onlyvisible --name ^Pellumar.2$"), out _));
        return window;
    }

    /// <summary>
    /// The first window of that title that is not one of those given. The system's message box names itself only in UTF-8,
    /// which this xdotool cannot read, so the windows are asked for their names here.
    /// </summary>
    public string WindowOf(Launched program, string title, params string[] besides)
    {
        string? found = null;
        program.Await(() => (found = TopWindowsNamed(title).Except(besides).FirstOrDefault()) is not null);
        return found!;
    }

    /// <summary>Sends what a window manager sends for the close button. This xdotool can only destroy a window outright.</summary>
    public void Close(string window)
    {
        const long ClientMessage = 33;
        nint display = XOpenDisplay(Name);
        long id = long.Parse(window);
        // An XEvent is as large as 24 longs on 64-bit Linux. A client message has its type at 0,
        // the window at 4, the message type at 5, the format at 6 and its data from 7 on.
        long[] message = new long[24];
        (message[0], message[4], message[5]) = (ClientMessage, id, XInternAtom(display, "WM_PROTOCOLS", 0));
        (message[6], message[7]) = (32, XInternAtom(display, "WM_DELETE_WINDOW", 0));
        Assert.NotEqual(0, XSendEvent(display, id, 0, 0, message));
        // Closing the connection also flushes it, which sends the queued event on its way.
        _ = XCloseDisplay(display);
    }

    public void Dispose() => _server.Dispose();

    IEnumerable<string> TopWindowsNamed(string title)
    {
        nint display = XOpenDisplay(Name);
        try
        {
            long name = XInternAtom(display, "_NET_WM_NAME", 0);
            if (XQueryTree(display, XDefaultRootWindow(display), out _, out _, out nint children, out uint count) == 0)
                return [];
            long[] windows = new long[count];
            Marshal.Copy(children, windows, 0, (int)count);
            _ = XFree(children);
            // The list is filled here, while the connection is open. A lazy query would ask for
            // the names after the finally block had closed it.
            return [.. windows.Where(window => NameOf(display, window, name) == title).Select(window => $"{window}")];
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    static string? NameOf(nint display, long window, long nameAtom)
    {
        const long AnyType = 0;
        // The length is counted in units of four bytes, so up to 1024 bytes of the name are read.
        // A window without the property leaves the text null and so matches no title.
        if (XGetWindowProperty(display, window, nameAtom, 0, 256, 0, AnyType, out _, out _, out nint length, out _, out nint text) != 0 || text == 0)
            return null;
        string name = Marshal.PtrToStringUTF8(text, (int)length);
        _ = XFree(text);
        return name;
    }

    [DllImport(X11)]
    static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    static extern long XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(X11)]
    static extern int XSendEvent(nint display, long window, int propagate, long mask, long[] message);

    [DllImport(X11)]
    static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    static extern long XDefaultRootWindow(nint display);

    [DllImport(X11)]
    static extern int XQueryTree(nint display, long window, out long root, out long parent, out nint children, out uint count);

    [DllImport(X11)]
    static extern int XGetWindowProperty(nint display, long window, long property, long offset, long length, int delete, long type,
        out long actualType, out int actualFormat, out nint items, out nint bytesAfter, out nint value);

    [DllImport(X11)]
    static extern int XFree(nint data);
}
