/*
 * Corrupts save files on purpose and measures how FileStore copes when it reopens them. Run makes
 * a folder per case and sums the one-case tallies that One returns. One saves a known state, saves
 * again so that main file and backup differ, passes the main file's bytes through Damage and
 * reopens the folder on a separate thread. What it then finds in the folder and in the store's
 * values decides the counters.
 */
using System.Text;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Storage;

namespace Barricade.Bench.SaveKill;

/// <summary>
/// Damaged progress files by the thousand: each beside a good backup, opened as a start would
/// open it (under a timeout), then saved once more. Counts what the store made of them.
/// </summary>
public static class DamageHarness
{
    /// <summary>
    /// Inserted by Damage at a random offset. 99999999999, for instance, exceeds int.MaxValue
    /// (2147483647), and 5000 opening brackets nest far deeper than a flat map of ints.
    /// </summary>
    private static readonly byte[][] Poison =
    [
        Encoding.ASCII.GetBytes("\\ud800"), [0xFF], [0xC3], [0xED, 0xA0, 0x80], [0x00],
        Encoding.ASCII.GetBytes("\""), Encoding.ASCII.GetBytes("{"), Encoding.ASCII.GetBytes("1e999"),
        Encoding.ASCII.GetBytes("99999999999"), Encoding.ASCII.GetBytes(new string('[', 5000)),
    ];

    public static DamageTally Run(string root, int cases, int seed)
    {
        // One generator serves all cases in turn, so a case depends on the draws before it and
        // can't be replayed alone from the seed.
        var random = new Random(seed);
        var tally = new DamageTally();
        for (var i = 0; i < cases; i++)
        {
            var folder = Path.Combine(root, $"case{i}");
            Directory.CreateDirectory(folder);
            tally += One(folder, random);
            Directory.Delete(folder, recursive: true);
        }

        return tally;
    }

    private static DamageTally One(string folder, Random random)
    {
        var good = new FileStore(folder, new Log());
        good.SetInt("Coin", random.Next(1000));
        good.SetInt("SelectedMap", random.Next(4));
        good.SetInt("Music", random.Next(11));
        good.SetInt("Old Town", 1);
        // A separate copy, so the next save can't change the expected state. With Coin at 500
        // here, the main file goes on to hold 501, and Coin tells which version was loaded.
        var backup = new Dictionary<string, int>(good.Values, StringComparer.Ordinal);
        good.SetInt("Coin", backup["Coin"] + 1);
        var main = Path.Combine(folder, FileStore.DefaultFileName);
        var damaged = Damage(File.ReadAllBytes(main), random);
        File.WriteAllBytes(main, damaged);

        FileStore? store = null;
        Exception? thrown = null;
        var open = new Thread(() =>
        {
            try
            {
                store = new FileStore(folder, new Log());
            }
            catch (Exception e)
            {
                // Caught here because an unhandled exception on a thread would end the whole
                // process instead of counting as a crash.
                thrown = e;
            }
        });
        open.Start();
        if (!open.Join(TimeSpan.FromSeconds(10)))
        {
            return new DamageTally { Cases = 1, Hangs = 1 };
        }

        if (thrown is not null || store is null)
        {
            return new DamageTally { Cases = 1, Crashes = 1 };
        }

        var kept = Directory.GetFiles(folder, FileStore.DefaultFileName + ".damaged-*");
        var keptWhole = kept.Length == 1 && File.ReadAllBytes(kept[0]).AsSpan().SequenceEqual(damaged);
        // Compared before the save below changes Coin.
        var fromBackup = Same(store.Values, backup);
        try
        {
            store.SetInt("Coin", 7);
        }
        catch (Exception)
        {
            return new DamageTally { Cases = 1, Crashes = 1 };
        }

        return new DamageTally
        {
            Cases = 1,
            Detected = kept.Length > 0 ? 1 : 0,
            KeptWhole = keptWhole ? 1 : 0,
            FromBackup = kept.Length > 0 && fromBackup ? 1 : 0,
            Lost = kept.Length > 0 && !fromBackup ? 1 : 0,
            MissingBackup = File.Exists(main + ".bak") ? 0 : 1,
        };
    }

    private static byte[] Damage(byte[] file, Random random)
    {
        var bytes = file.ToList();
        var at = random.Next(bytes.Count);
        switch (random.Next(6))
        {
            case 0:
                // One flipped bit can leave a valid file: '1' (0x31) with bit 1 flipped reads '3'
                // (0x33). Such a case may count as neither detected nor lost.
                bytes[at] ^= (byte)(1 << random.Next(8));
                break;
            case 1:
                bytes[at] = (byte)random.Next(256);
                break;
            case 2:
                // An offset of 0 leaves an empty file.
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case 3:
                bytes.InsertRange(at, Poison[random.Next(Poison.Length)]);
                break;
            case 4:
                bytes.RemoveAt(at);
                break;
            default:
                var garbage = new byte[random.Next(1, 300)];
                random.NextBytes(garbage);
                return garbage;
        }

        return [.. bytes];
    }

    private static bool Same(IReadOnlyDictionary<string, int> a, Dictionary<string, int> b) =>
        a.Count == b.Count && a.All(p => b.TryGetValue(p.Key, out var v) && v == p.Value);
}
