/*
 * Compares FileStore with an independent reader over generated progress files, most of them valid
 * files that were then spoiled. States builds key and value sets, Files turns them into bytes
 * through Mutate, and Accepts decides what a plain JSON reader would make of those bytes. If
 * Accepts takes the file, the store must hold the same values; otherwise it must hold the
 * backup's. A separate theory pins three exact byte sequences whose keys are not valid text.
 */
using System.Text;
using System.Text.Json;
using Barricade.Runtime.Content;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Storage;
using CsCheck;

namespace Barricade.Runtime.Tests.Storage;

/// <summary>
/// Generated and mutated progress files thrown at the store: it never throws, keeps a damaged file
/// aside byte for byte, starts from the backup's state, and can save again afterwards.
/// </summary>
public sealed class DamagedSaveTests
{
    private static readonly string[] KnownKeys = ["Coin", "SelectedPlayer", "SelectedMap", "Music", "Sound", "Hunter", "Old Town", "Zoë — café", "🧟 Brute"];

    /// <summary>Pieces that break a file in the ways seen in the field: bad UTF-8, lone surrogate escapes, broken structure.</summary>
    private static readonly byte[][] Poison =
    [
        Encoding.ASCII.GetBytes("\\ud800"),
        Encoding.ASCII.GetBytes("\\udfff\\ud800"),
        [0xFF],
        [0xC3],
        [0xC0, 0xAF],
        [0xED, 0xA0, 0x80],
        [0xF4, 0x90, 0x80, 0x80],
        [0x00],
        Encoding.ASCII.GetBytes("\""),
        Encoding.ASCII.GetBytes("{"),
        Encoding.ASCII.GetBytes(","),
        Encoding.ASCII.GetBytes("1e999"),
        Encoding.ASCII.GetBytes("99999999999"),
        Encoding.ASCII.GetBytes(new string('[', 5000)),
    ];

    /// <summary>
    /// Three keys in four come from KnownKeys, so repeats within a list are likely; the rest are
    /// random strings, filtered to well-formed text because a lone surrogate could not survive the
    /// trip through UTF-8.
    /// </summary>
    private static readonly Gen<Dictionary<string, int>> States =
        Gen.Frequency(
                (3, Gen.OneOf(KnownKeys.Select(Gen.Const).ToArray())),
                (1, Gen.String[Gen.Char, 0, 12].Where(WellFormedText.Is)))
            .Select(Gen.Int, (key, value) => (key, value))
            .List[0, 12]
            .Select(pairs =>
            {
                var state = new Dictionary<string, int>(StringComparer.Ordinal);
                foreach (var (key, value) in pairs)
                {
                    // Assigning by key lets the last of several equal keys win, where Add would
                    // throw.
                    state[key] = value;
                }

                return state;
            });

    /// <summary>
    /// Weights of 6, 1 and 1 give about three quarters mutated files, an eighth random bytes and an
    /// eighth intact files, so both the damaged and the accepted branch are exercised.
    /// </summary>
    private static readonly Gen<byte[]> Files =
        Gen.Frequency(
            (6, States.Select(Gen.Int[0, 5], Gen.Int[0, 1_000_000], Gen.Byte, Gen.Int[0, Poison.Length - 1], (state, how, where, value, poison) =>
                Mutate(StoreFileContents.Serialize(state), how, where, value, Poison[poison]))),
            (1, Gen.Byte.Array[0, 300]),
            (1, States.Select(StoreFileContents.Serialize)));

    [Fact]
    public void Any_file_opens_without_throwing_and_damage_falls_back_to_the_backup()
    {
        Gen.Select(States, Files).Sample((backupState, main) =>
        {
            using var folder = new TempFolder();
            File.WriteAllBytes(folder.File("progress.json.bak"), StoreFileContents.Serialize(backupState));
            File.WriteAllBytes(folder.File("progress.json"), main);
            var log = new Log();

            var store = new FileStore(folder.Path, log);

            // Listed before more stores are opened below, so it shows what this one opening set
            // aside.
            var kept = Directory.GetFiles(folder.Path, "progress.json.damaged-*");
            // A mutated file is not necessarily damaged: flipping bit 1 of the digit '1' (0x31)
            // gives '3' (0x33), so 15 becomes 35 and the file still reads. That is why the bytes
            // are judged here and not by how they were made.
            var accepted = Accepts(main, out var mainState);
            if (accepted)
            {
                Assert.Empty(kept);
                Assert.Equal(mainState, store.Values);
            }
            else
            {
                Assert.Equal(main, File.ReadAllBytes(Assert.Single(kept)));
                Assert.Equal(backupState, store.Values);
            }

            // Whatever was read can be saved again, and the previous state becomes the backup.
            var before = new Dictionary<string, int>(store.Values, StringComparer.Ordinal);
            // The new value has to differ from the stored one, because the check on the backup
            // below needs a save that really replaces the file.
            store.SetInt("Coin", store.GetInt("Coin") == 123 ? 124 : 123);
            var reopened = new FileStore(folder.Path, new Log());
            Assert.Equal(store.Values, reopened.Values);
            // Naming the backup as the store's main file reads it directly, without any fallback.
            Assert.Equal(before, new FileStore(folder.Path, new Log(), "progress.json.bak").Values);
        }, iter: 1500, threads: 4);
    }

    [Theory]
    [InlineData(new byte[] { 0x7B, 0x22, 0x43, 0xEF, 0x69, 0x6E, 0x22, 0x3A, 0x20, 0x31, 0x7D })] // {"C\xEFin": 1}, one flipped bit in "Coin"
    [InlineData(new byte[] { 0x7B, 0x22, 0x5C, 0x75, 0x64, 0x38, 0x30, 0x30, 0x22, 0x3A, 0x20, 0x31, 0x7D })] // {"\ud800": 1}
    [InlineData(new byte[] { 0x7B, 0x22, 0xED, 0xA0, 0x80, 0x22, 0x3A, 0x20, 0x31, 0x7D })] // a surrogate encoded as UTF-8
    public void A_key_that_is_not_valid_text_is_damage_not_a_crash(byte[] main)
    {
        using var folder = new TempFolder();
        var good = new FileStore(folder.Path, new Log());
        good.SetInt("Coin", 7);
        // The backup now holds 7 and the main file 8, so reading 7 later proves which one was
        // used.
        good.SetInt("Coin", 8);
        File.WriteAllBytes(folder.File("progress.json"), main);
        var lines = new MemoryLogSink();
        var log = new Log();
        log.AddSink(lines);

        var store = new FileStore(folder.Path, log);

        Assert.Equal(7, store.GetInt("Coin"));
        Assert.Contains("starting from the backup", Assert.Single(lines.Errors), StringComparison.Ordinal);
    }

    /// <summary>An independent reading of the file: what a plain deserialiser makes of it, with keys that are well-formed text.</summary>
    private static bool Accepts(byte[] bytes, out Dictionary<string, int> state)
    {
        state = [];
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, int>>(bytes);
            // The JSON literal null deserialises to null without an exception, so it needs its own
            // check.
            if (read is null || !read.Keys.All(WellFormedText.Is))
            {
                return false;
            }

            state = new Dictionary<string, int>(read, StringComparer.Ordinal);
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// Spoils a copy of the file in the way chosen by how, from 0 to 5. The position wraps to the
    /// file's length: where 17 in a 10-byte file gives index 7. For a bit flip, value 10 picks bit
    /// 10 % 8 = 2, a mask of 4.
    /// </summary>
    private static byte[] Mutate(byte[] file, int how, int where, byte value, byte[] poison)
    {
        var at = file.Length == 0 ? 0 : where % file.Length;
        var bytes = file.ToList();
        switch (how)
        {
            case 0:
                bytes[at] ^= (byte)(1 << (value % 8));
                break;
            case 1:
                bytes[at] = value;
                break;
            case 2:
                // Truncates from the position on; position 0 leaves an empty file.
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case 3:
                bytes.InsertRange(at, poison);
                break;
            case 4:
                bytes.RemoveAt(at);
                break;
            default:
                bytes.InsertRange(at, poison);
                // The position is worked out again from the grown length, and the + 1 allows the
                // very end. With 10 bytes, where 17 and a 3-byte poison, the first copy goes in at
                // 7 and the second at 17 % 14 = 3.
                bytes.InsertRange(where % (bytes.Count + 1), poison);
                break;
        }

        return [.. bytes];
    }
}
