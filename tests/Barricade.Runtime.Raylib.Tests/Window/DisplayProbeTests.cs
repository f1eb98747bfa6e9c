using System.Net;
using System.Net.Sockets;
using System.Text;
using Barricade.Runtime.Raylib.Window;

namespace Barricade.Runtime.Raylib.Tests.Window;

/// <summary>
/// The window is only tried on a display whose X server accepts us and has the screen asked for;
/// every other display name gets one line instead of raylib's crash. A small fake X server on a
/// TCP port stands in for the answers a real one can give.
/// </summary>
public sealed class DisplayProbeTests
{
    private static readonly TimeSpan Quick = TimeSpan.FromMilliseconds(500);

    [Theory]
    [InlineData(":0", "", 0, 0)]
    [InlineData(":99.0", "", 99, 0)]
    [InlineData(":1.7", "", 1, 7)]
    [InlineData("unix:3", "unix", 3, 0)]
    [InlineData("remote-host:10.1", "remote-host", 10, 1)]
    [InlineData("tcp/remote-host:2", "remote-host", 2, 0)]
    public void Display_names_read_as_host_number_and_screen(string text, string host, int number, int screen)
    {
        Assert.Equal(new DisplayName(host, number, screen), DisplayName.Parse(text));
    }

    [Theory]
    [InlineData("")]
    [InlineData(":")]
    [InlineData("host")]
    [InlineData(":x")]
    [InlineData(":1.")]
    [InlineData(":-1")]
    [InlineData(":99999")]
    public void Malformed_display_names_are_refused(string text)
    {
        Assert.Null(DisplayName.Parse(text));
    }

    [SkippableTheory]
    [InlineData(null, "Cannot open the window: DISPLAY is not set (no graphical desktop?).")]
    [InlineData("", "Cannot open the window: DISPLAY is not set (no graphical desktop?).")]
    [InlineData("garbage", "Cannot open the window: DISPLAY 'garbage' is not a display name like ':0' or 'host:0.0'.")]
    [InlineData(":5999", "Cannot open the window: no X server answers at DISPLAY ':5999'.")]
    [InlineData("nonexistent.invalid:0", "Cannot open the window: no X server answers at DISPLAY 'nonexistent.invalid:0'.")]
    public void Without_a_server_to_answer_the_reason_is_one_line(string? display, string problem)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The display check only applies on Linux.");

        Assert.Equal(problem, DisplayProbe.Problem(name => name == "DISPLAY" ? display : null, Quick));
    }

    [SkippableTheory]
    [InlineData(0, 1, null)]
    [InlineData(1, 1, "has no screen 1 (it has 1).")]
    [InlineData(7, 2, "has no screen 7 (it has 2).")]
    [InlineData(0, 0, "has no screen 0 (it has 0).")]
    public void A_screen_the_server_does_not_have_is_refused(int screen, int screens, string? problem)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The display check only applies on Linux.");
        using var server = FakeXServer.Start(request => Accepted(screens));

        var found = DisplayProbe.Problem(name => name == "DISPLAY" ? $"127.0.0.1:{server.Number}.{screen}" : null, Quick);

        Assert.Equal(problem is null ? null : $"Cannot open the window: the X server at DISPLAY '127.0.0.1:{server.Number}.{screen}' {problem}", found);
    }

    [SkippableFact]
    public void A_refusal_gives_the_server_s_reason_and_the_user_s_cookie_was_offered()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The display check only applies on Linux.");
        byte[] seen = [];
        using var server = FakeXServer.Start(request =>
        {
            seen = request;
            return Refused("Authorization required, but no authorization protocol specified");
        });
        var cookie = new byte[16];
        cookie[0] = 0xAB;
        var authority = Path.GetTempFileName();
        File.WriteAllBytes(authority, [.. Entry(256, "other", "3", "MIT-MAGIC-COOKIE-1", new byte[16]), .. Entry(65535, "", server.Number.ToString(System.Globalization.CultureInfo.InvariantCulture), "MIT-MAGIC-COOKIE-1", cookie)]);
        try
        {
            var found = DisplayProbe.Problem(name => name switch { "DISPLAY" => $"127.0.0.1:{server.Number}", "XAUTHORITY" => authority, _ => null }, Quick);

            Assert.Equal($"Cannot open the window: the X server at DISPLAY '127.0.0.1:{server.Number}' refused the connection (Authorization required, but no authorization protocol specified).", found);
            Assert.Equal(DisplayProbe.SetupRequest(Encoding.ASCII.GetBytes("MIT-MAGIC-COOKIE-1"), cookie), seen);
            Assert.Equal([(byte)'l', 0, 11, 0], seen[..4]);
        }
        finally
        {
            File.Delete(authority);
        }
    }

    [SkippableFact]
    public void A_server_that_never_answers_the_set_up_is_given_up_on()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The display check only applies on Linux.");
        using var server = FakeXServer.Start(_ => null);

        var found = DisplayProbe.Problem(name => name == "DISPLAY" ? $"127.0.0.1:{server.Number}" : null, Quick);

        Assert.StartsWith($"Cannot open the window: the X server at DISPLAY '127.0.0.1:{server.Number}' does not answer", found, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void The_real_display_is_accepted_and_a_screen_it_lacks_is_not()
    {
        Display.Require();
        var display = Environment.GetEnvironmentVariable("DISPLAY")!;
        var main = display.Split('.')[0];

        Assert.Null(DisplayProbe.Problem(Environment.GetEnvironmentVariable, DisplayProbe.DefaultTimeout));
        Assert.Equal(
            $"Cannot open the window: the X server at DISPLAY '{main}.7' has no screen 7 (it has 1).",
            DisplayProbe.Problem(name => name == "DISPLAY" ? main + ".7" : Environment.GetEnvironmentVariable(name), DisplayProbe.DefaultTimeout));
    }

    [SkippableFact]
    public void Asked_first_through_the_X_library_a_real_display_still_answers_yes_and_a_missing_screen_gets_its_reason()
    {
        Display.Require();
        var main = Environment.GetEnvironmentVariable("DISPLAY")!.Split('.')[0];

        Assert.Null(DisplayProbe.Problem(Environment.GetEnvironmentVariable, DisplayProbe.DefaultTimeout, out var connection, quickYes: true));
        Assert.NotNull(connection);
        connection.Dispose();

        Assert.Equal(
            $"Cannot open the window: the X server at DISPLAY '{main}.7' has no screen 7 (it has 1).",
            DisplayProbe.Problem(name => name == "DISPLAY" ? main + ".7" : Environment.GetEnvironmentVariable(name), DisplayProbe.DefaultTimeout, out var none, quickYes: true));
        Assert.Null(none);
        Assert.Equal(
            "Cannot open the window: no X server answers at DISPLAY ':5999'.",
            DisplayProbe.Problem(name => name == "DISPLAY" ? ":5999" : null, DisplayProbe.DefaultTimeout, out _, quickYes: true));
    }

    private static byte[] Accepted(int screens)
    {
        var reply = new byte[8 + 32];
        reply[0] = 1;
        reply[2] = 11;
        reply[6] = 32 / 4;
        reply[8 + 20] = (byte)screens;
        return reply;
    }

    private static byte[] Refused(string reason)
    {
        var text = Encoding.ASCII.GetBytes(reason);
        var padded = (text.Length + 3) & ~3;
        var reply = new byte[8 + padded];
        reply[1] = (byte)text.Length;
        reply[2] = 11;
        reply[6] = (byte)(padded / 4);
        text.CopyTo(reply, 8);
        return reply;
    }

    private static byte[] Entry(int family, string address, string number, string name, byte[] data)
    {
        var bytes = new List<byte> { (byte)(family >> 8), (byte)family };
        foreach (var field in new[] { Encoding.ASCII.GetBytes(address), Encoding.ASCII.GetBytes(number), Encoding.ASCII.GetBytes(name), data })
        {
            bytes.Add((byte)(field.Length >> 8));
            bytes.Add((byte)field.Length);
            bytes.AddRange(field);
        }

        return [.. bytes];
    }

    /// <summary>Listens on 127.0.0.1, port 6000 + a free display number, and gives each connection the reply made from its set-up request.</summary>
    private sealed class FakeXServer : IDisposable
    {
        private readonly TcpListener listener;
        private readonly Thread thread;

        private FakeXServer(TcpListener listener, int number, Func<byte[], byte[]?> reply)
        {
            this.listener = listener;
            Number = number;
            thread = new Thread(() => Serve(reply)) { IsBackground = true };
            thread.Start();
        }

        public int Number { get; }

        public static FakeXServer Start(Func<byte[], byte[]?> reply)
        {
            for (var number = 4000; number < 4100; number++)
            {
                var listener = new TcpListener(IPAddress.Loopback, 6000 + number);
                try
                {
                    listener.Start();
                    return new FakeXServer(listener, number, reply);
                }
                catch (SocketException)
                {
                    listener.Dispose();
                }
            }

            throw new InvalidOperationException("no free port for the fake X server");
        }

        public void Dispose()
        {
            listener.Stop();
            thread.Join();
        }

        private void Serve(Func<byte[], byte[]?> reply)
        {
            try
            {
                using var client = listener.AcceptSocket();
                var head = Read(client, 12);
                var rest = Read(client, Pad(head[6] | (head[7] << 8)) + Pad(head[8] | (head[9] << 8)));
                if (reply([.. head, .. rest]) is { } answer)
                {
                    client.Send(answer);
                }

                // Hold the connection open until the probe has read and hung up (or given up), at most twice its wait.
                client.ReceiveTimeout = (int)(Quick * 2).TotalMilliseconds;
                while (client.Receive(new byte[64]) > 0)
                {
                }
            }
            catch (SocketException)
            {
                // Stopped before anyone connected, or the probe kept the line open past the wait.
            }
        }

        private static int Pad(int length) => (length + 3) & ~3;

        private static byte[] Read(Socket socket, int count)
        {
            var buffer = new byte[count];
            for (var got = 0; got < count;)
            {
                got += socket.Receive(buffer, got, count - got, SocketFlags.None);
            }

            return buffer;
        }
    }
}
