using System.Diagnostics;
using System.Globalization;
using Barricade.Game.Framework;
using Barricade.Game.Home;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Storage;

namespace Barricade.Bench.SaveKill;

/// <summary>
/// Kills a won battle at every rename of its save, on both sides of each, and checks what the next
/// start finds. From a store of <see cref="StartingCoins"/> coins on the first map (and records of
/// one lost battle there, so every file has a previous version to keep), the win's store changes
/// (coins, the selected map, the next map's flag) must be all there or none, and the records may
/// lag behind the store but never claim the win it lacks.
/// </summary>
public static class WinKillHarness
{
    public const int StartingCoins = 77;

    public const string FirstMap = "Old Town";

    /// <summary>Renames of the win's save, found by a run that is not killed; the state it leaves is the "all" of every check.</summary>
    public static (int Renames, WinState Won) Count(string folder, string contentDir)
    {
        Prepare(folder);
        var (exit, output) = RunChild(folder, contentDir, killAt: 0, afterRename: false);
        if (exit != 0 || !output.StartsWith("renames ", StringComparison.Ordinal))
        {
            throw new InvalidOperationException($"The battle was not won as expected (exit {exit}): {output}");
        }

        var renames = int.Parse(output.Split(' ')[1], CultureInfo.InvariantCulture);
        return (renames, WinState.Read(folder));
    }

    /// <summary>One battle killed just before or just after rename <paramref name="rename"/>, and what the next start finds.</summary>
    public static WinKillOutcome KillAt(string folder, string contentDir, int rename, bool afterRename, WinState won)
    {
        Prepare(folder);
        var before = WinState.Read(folder);
        var (exit, _) = RunChild(folder, contentDir, rename, afterRename);
        var found = WinState.Read(folder);
        var store = found.SameStore(before) ? "none" : found.SameStore(won) ? "all" : "mixed";
        var records = found.Won == before.Won && found.Fought == before.Fought ? "lag"
            : found.Won == won.Won && found.Fought == won.Fought ? "new"
            : "torn";
        return new WinKillOutcome(rename, afterRename, exit != 0, store, records, Contradicts: found.Won > 0 && store != "all");
    }

    /// <summary>Every rename of the win's save, before and after, <paramref name="rounds"/> times over.</summary>
    public static WinKillTally Run(string folder, string contentDir, int rounds)
    {
        var (renames, won) = Count(folder, contentDir);
        var tally = new WinKillTally { Renames = renames };
        for (var round = 0; round < rounds; round++)
        {
            for (var rename = 1; rename <= renames; rename++)
            {
                foreach (var after in new[] { false, true })
                {
                    tally += KillAt(folder, contentDir, rename, after, won);
                }
            }
        }

        return tally;
    }

    /// <summary>A fresh folder's files as a battle starts on the first map: every key the battle reads already stored, so only the win writes.</summary>
    private static void Prepare(string folder)
    {
        foreach (var entry in Directory.GetFileSystemEntries(folder))
        {
            File.Delete(entry);
        }

        var log = new Log();
        var store = new FileStore(folder, log);
        store.SaveTogether(() =>
        {
            store.SetInt(Constant.COIN, StartingCoins);
            store.SetInt(Constant.SELECTED_MAP, 0);
            store.SetInt(Constant.SELECTED_PLAYER, 0);
            store.SetInt(Constant.MUSIC, 5);
            store.SetInt(Constant.SOUND, 5);
        });

        var records = new BattleRecords();
        records.Add(new Game.Progression.BattleReport(FirstMap, false, 12, 40.5, 300f, 60, 40, 0f, 100f, 2));
        var files = new FolderDataFiles(folder, log);
        files.Write(BattleRecords.FileName, records.Serialize());

        // A second write of each, so each has a backup and the win's save replaces both file and backup.
        store.SetInt(Constant.COIN, StartingCoins + 1);
        store.SetInt(Constant.COIN, StartingCoins);
        files.Write(BattleRecords.FileName, records.Serialize());
    }

    private static (int Exit, string Output) RunChild(string folder, string contentDir, int killAt, bool afterRename)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "exec", KillHarness.WriterAssembly, "win", folder, contentDir, killAt.ToString(CultureInfo.InvariantCulture), afterRename ? "after" : "before" })
        {
            start.ArgumentList.Add(argument);
        }

        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        if (!child.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            child.Kill();
            throw new InvalidOperationException("The battle did not end.");
        }

        return (child.ExitCode, (output + errors.Result).Trim());
    }
}
