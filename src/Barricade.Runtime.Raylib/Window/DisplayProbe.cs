using System.Net.Sockets;
using System.Text;

namespace Barricade.Runtime.Raylib.Window;

/// <summary>
/// On Linux, asks the X server itself whether a window can open before raylib tries: raylib goes
/// on after a failed start and crashes the process, so the program asks first and stops with one
/// line instead. It connects as the X library would (the display's Unix socket, or TCP port
/// 6000 + number for a remote host), sends the connection set-up with the user's cookie, and checks
/// that the server accepts it and has the screen the display name asks for. Anywhere else it says yes.
/// </summary>
public static class DisplayProbe
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Null when a window can open on $DISPLAY, otherwise why not, in one line. The probe's own
    /// connection is handed back open: an X server with no other client resets itself when the last
    /// one leaves, and it should not be doing that just as the window connects. Dispose it once the
    /// window is open.
    /// </summary>
    public static string? Problem(out IDisposable? connection) => Problem(Environment.GetEnvironmentVariable, DefaultTimeout, out connection, quickYes: true);

    public static string? Problem(Func<string, string?> getEnvironment, TimeSpan timeout)
    {
        var problem = Problem(getEnvironment, timeout, out var connection);
        connection?.Dispose();
        return problem;
    }

    public static string? Problem(Func<string, string?> getEnvironment, TimeSpan timeout, out IDisposable? connection) =>
        Problem(getEnvironment, timeout, out connection, quickYes: false);

    /// <param name="quickYes">First ask the X library, which answers a display that works sooner than the probe; only on a no is the probe asked why.</param>
    internal static string? Problem(Func<string, string?> getEnvironment, TimeSpan timeout, out IDisposable? connection, bool quickYes)
    {
        connection = null;
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var text = getEnvironment("DISPLAY");
        if (string.IsNullOrEmpty(text))
        {
            return "Cannot open the window: DISPLAY is not set (no graphical desktop?).";
        }

        // The library reads the name itself; only when it says no is the name looked at here, to say why.
        if (quickYes && XlibConnection.TryOpen(text, timeout) is { } opened)
        {
            connection = opened;
            return null;
        }

        if (DisplayName.Parse(text) is not { } display)
        {
            return $"Cannot open the window: DISPLAY '{text}' is not a display name like ':0' or 'host:0.0'.";
        }

        var (name, data) = XAuthority.Find(getEnvironment, display);
        for (var attempt = 1; ; attempt++)
        {
            Socket? socket = null;
            try
            {
                socket = Connect(display, timeout);
                if (socket is null)
                {
                    return $"Cannot open the window: no X server answers at DISPLAY '{text}'.";
                }

                var problem = Handshake(socket, name, data, display, text, timeout);
                if (problem is null)
                {
                    connection = socket;
                    socket = null;
                }

                return problem;
            }
            catch (Exception e) when (e is SocketException or IOException)
            {
                // A server resetting after its last client left drops new connections for a moment;
                // one that lets the set-up time out is not going to answer a second time either.
                if (attempt == ResetRetries || e is SocketException { SocketErrorCode: SocketError.TimedOut })
                {
                    return $"Cannot open the window: the X server at DISPLAY '{text}' does not answer ({e.Message}).";
                }

                Thread.Sleep(ResetPause);
            }
            finally
            {
                socket?.Dispose();
            }
        }
    }

    private const int ResetRetries = 5;

    private static readonly TimeSpan ResetPause = TimeSpan.FromMilliseconds(100);

    private static Socket? Connect(DisplayName display, TimeSpan timeout)
    {
        if (display.IsLocal)
        {
            // The socket file, or on Linux the abstract socket of the same name that X servers also open.
            var path = $"/tmp/.X11-unix/X{display.Number}";
            foreach (var endPoint in new[] { path, "\0" + path })
            {
                if (endPoint == path && !File.Exists(path))
                {
                    continue;
                }

                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                if (TryConnectLocal(socket, new UnixDomainSocketEndPoint(endPoint), timeout))
                {
                    return socket;
                }
            }

            return null;
        }

        var tcp = new Socket(SocketType.Stream, ProtocolType.Tcp);
        return TryConnect(tcp, new System.Net.DnsEndPoint(display.Host, 6000 + display.Number), timeout) ? tcp : null;
    }

    /// <summary>
    /// A local connection is made at once or refused at once, unless the server's queue is full: so
    /// it is made without the asynchronous machinery, whose start cost about 10 ms before the first frame.
    /// </summary>
    private static bool TryConnectLocal(Socket socket, System.Net.EndPoint endPoint, TimeSpan timeout)
    {
        try
        {
            socket.Blocking = false;
            try
            {
                socket.Connect(endPoint);
            }
            catch (SocketException e) when (e.SocketErrorCode is SocketError.WouldBlock or SocketError.InProgress)
            {
                if (!socket.Poll(timeout, SelectMode.SelectWrite) || socket.GetSocketOption(SocketOptionLevel.Socket, SocketOptionName.Error) is not 0)
                {
                    socket.Dispose();
                    return false;
                }
            }

            socket.Blocking = true;
            return true;
        }
        catch (SocketException)
        {
            // Refused or gone: try the next way in.
            socket.Dispose();
            return false;
        }
    }

    private static bool TryConnect(Socket socket, System.Net.EndPoint endPoint, TimeSpan timeout)
    {
        try
        {
            if (socket.ConnectAsync(endPoint).Wait(timeout) && socket.Connected)
            {
                return true;
            }
        }
        catch (AggregateException)
        {
            // Refused or gone: try the next way in.
        }

        socket.Dispose();
        return false;
    }

    private static string? Handshake(Socket socket, byte[] authName, byte[] authData, DisplayName display, string text, TimeSpan timeout)
    {
        socket.ReceiveTimeout = socket.SendTimeout = (int)timeout.TotalMilliseconds;
        socket.Send(SetupRequest(authName, authData));

        var head = Receive(socket, 8);
        var extra = Receive(socket, ((head[6] | (head[7] << 8)) * 4));
        switch (head[0])
        {
            case 1:
                var screens = extra.Length > 20 ? extra[20] : 0;
                return display.Screen < screens
                    ? null
                    : $"Cannot open the window: the X server at DISPLAY '{text}' has no screen {display.Screen} (it has {screens}).";
            case 0:
                var reason = Encoding.ASCII.GetString(extra, 0, Math.Min(head[1], extra.Length)).Trim();
                return $"Cannot open the window: the X server at DISPLAY '{text}' refused the connection ({reason}).";
            default:
                return $"Cannot open the window: the X server at DISPLAY '{text}' asks for an authentication this game does not speak.";
        }
    }

    /// <summary>The connection set-up: little-endian, protocol 11.0, then the authorisation scheme and data, each padded to 4 bytes.</summary>
    internal static byte[] SetupRequest(byte[] authName, byte[] authData)
    {
        var request = new byte[12 + Padded(authName.Length) + Padded(authData.Length)];
        request[0] = (byte)'l';
        request[2] = 11;
        request[6] = (byte)authName.Length;
        request[7] = (byte)(authName.Length >> 8);
        request[8] = (byte)authData.Length;
        request[9] = (byte)(authData.Length >> 8);
        authName.CopyTo(request, 12);
        authData.CopyTo(request, 12 + Padded(authName.Length));
        return request;
    }

    private static int Padded(int length) => (length + 3) & ~3;

    private static byte[] Receive(Socket socket, int count)
    {
        var buffer = new byte[count];
        var got = 0;
        while (got < count)
        {
            var read = socket.Receive(buffer, got, count - got, SocketFlags.None);
            if (read == 0)
            {
                throw new IOException("the connection closed during the set-up");
            }

            got += read;
        }

        return buffer;
    }
}
