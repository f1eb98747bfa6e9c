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

        var opening = Task.Run(() =>
        {
            try
            {
                return XOpenDisplay(name);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return 0;
            }
        });

        if (!opening.Wait(timeout))
        {
            // Left to the probe, which says the server does not answer; a late connection is closed.
            opening.ContinueWith(t => Close(t.Result), TaskScheduler.Default);
            return null;
        }

        return opening.Result == 0 ? null : new XlibConnection(opening.Result);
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
