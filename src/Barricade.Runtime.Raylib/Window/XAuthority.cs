/*
 * Picks the authority path from the environment, loads the whole file and scans its entries in
 * file order, returning the first that fits the display. The scan and its field reader share one
 * position, which only moves forward. A missing or unreadable file, or no fitting entry, gives two
 * empty arrays instead of an exception.
 */
using System.Text;

namespace Barricade.Runtime.Raylib.Window;

/// <summary>
/// The cookie an X server expects from this user, read from the X authority file ($XAUTHORITY or
/// ~/.Xauthority) the way the X library reads it: entries of family, address, display number,
/// scheme name and data, each a 16-bit big-endian length and its bytes.
/// </summary>
internal static class XAuthority
{
    private const int FamilyInternet = 0;
    private const int FamilyLocal = 256;
    private const int FamilyWild = 65535;

    public static (byte[] Name, byte[] Data) Find(Func<string, string?> getEnvironment, DisplayName display)
    {
        var path = getEnvironment("XAUTHORITY");
        if (string.IsNullOrEmpty(path))
        {
            var home = getEnvironment("HOME");
            path = string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".Xauthority");
        }

        try
        {
            return path is not null && File.Exists(path) ? Find(File.ReadAllBytes(path), display) : ([], []);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ([], []);
        }
    }

    internal static (byte[] Name, byte[] Data) Find(byte[] file, DisplayName display)
    {
        var number = display.Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var at = 0;
        while (at + 2 <= file.Length)
        {
            // High byte first: bytes 1 and 0 give 256, the local family.
            var family = (file[at] << 8) | file[at + 1];
            at += 2;
            // All four fields are read even when the family cannot fit, because reading them is
            // what moves the position to the next entry. A cut-off entry ends the scan.
            if (!Next(file, ref at, out _) || !Next(file, ref at, out var entryNumber)
                || !Next(file, ref at, out var name) || !Next(file, ref at, out var data))
            {
                break;
            }

            var fits = family == FamilyWild
                || (display.IsLocal ? family == FamilyLocal : family is FamilyInternet or FamilyLocal);
            // An empty number fits every display; otherwise the decimal text must match exactly,
            // so "00" does not fit display 0.
            if (fits && (entryNumber.Length == 0 || Encoding.ASCII.GetString(entryNumber) == number))
            {
                return (name, data);
            }
        }

        return ([], []);
    }

    /// <summary>
    /// With length bytes 0 and 3 at position 10, the field is bytes 12 to 14 and the position
    /// becomes 15. After false the position may already be past the length, so the caller must
    /// stop.
    /// </summary>
    private static bool Next(byte[] file, ref int at, out byte[] field)
    {
        field = [];
        if (at + 2 > file.Length)
        {
            return false;
        }

        var length = (file[at] << 8) | file[at + 1];
        at += 2;
        if (at + length > file.Length)
        {
            return false;
        }

        field = file[at..(at + length)];
        at += length;
        return true;
    }
}
