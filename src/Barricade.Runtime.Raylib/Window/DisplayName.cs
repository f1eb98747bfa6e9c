using System.Globalization;

namespace Barricade.Runtime.Raylib.Window;

/// <summary>An X display name, "[host]:number[.screen]" ("unix/" or "tcp/" may come before the host).</summary>
internal readonly record struct DisplayName(string Host, int Number, int Screen)
{
    /// <summary>A display on this machine, reached through its Unix socket rather than the network.</summary>
    public bool IsLocal => Host.Length == 0 || Host == "unix";

    public static DisplayName? Parse(string text)
    {
        var colon = text.LastIndexOf(':');
        if (colon < 0)
        {
            return null;
        }

        var host = text[..colon];
        var slash = host.IndexOf('/', StringComparison.Ordinal);
        if (slash >= 0)
        {
            host = host[..slash] == "unix" && host.Length == slash + 1 ? "unix" : host[(slash + 1)..];
        }

        var rest = text[(colon + 1)..];
        var dot = rest.IndexOf('.', StringComparison.Ordinal);
        var number = dot < 0 ? rest : rest[..dot];
        var screen = dot < 0 ? "0" : rest[(dot + 1)..];
        return IsNumber(number, out var n) && IsNumber(screen, out var s) ? new DisplayName(host, n, s) : null;
    }

    private static bool IsNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value < 65536 - 6000;
}
