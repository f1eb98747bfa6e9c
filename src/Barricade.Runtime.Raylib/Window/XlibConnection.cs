using System.Runtime.InteropServices;

namespace Barricade.Runtime.Raylib.Window;

/// <summary>
/// A connection opened through the X library, which the window opens its own through anyway: the
/// quick way to learn that a display answers (a millisecond or two, against ten or more for the
/// probe's first use of sockets). It says only yes or no; the probe says why not.
/// </summary>
internal sealed partial class XlibConnection : IDisposable
{
    private nint display;

    private XlibConnection(nint display) => this.display = display;

    /// <summary>
    /// An open connection to the display named (a screen it lacks counts as no), or null: no such
    /// display, no X library, or no answer within <paramref name="timeout"/> (the library itself would wait for ever).
    /// </summary>
    public static XlibConnection? TryOpen(string name, TimeSpan timeout)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        // A thread of its own rather than the thread pool's, whose first start costs more than the connection.
        nint opened = 0;
        var late = false;
        var gate = new object();
        var opener = new Thread(() =>
        {
            nint display;
            try
            {
                display = XOpenDisplay(name);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                display = 0;
            }

            lock (gate)
            {
                if (late)
                {
                    Close(display);
                }
                else
                {
                    opened = display;
                }
            }
        })
        {
            IsBackground = true,
            Name = "display probe",
        };
        opener.Start();
        if (!opener.Join(timeout))
        {
            // Left to the probe, which says the server does not answer; a late connection is closed.
            lock (gate)
            {
                late = true;
                Close(opened);
                opened = 0;
            }

            return null;
        }

        return opened == 0 ? null : new XlibConnection(opened);
    }

    public void Dispose()
    {
        Close(display);
        display = 0;
    }

    private static void Close(nint display)
    {
        if (display != 0)
        {
            _ = XCloseDisplay(display);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
