using System.Diagnostics;
using System.Text.Json;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Storage;

namespace Barricade.Bench.SaveKill;

/// <summary>
/// Starts the save writer in a child process, kills it (SIGKILL) at a random moment, checks every
/// file it left, and starts it again on the same folder, as many times as asked.
/// </summary>
public static class KillHarness
{
    /// <summary>The writer: this assembly, run through the same dotnet host as the caller.</summary>
    public static string WriterAssembly => typeof(KillHarness).Assembly.Location;

    /// <summary>
    /// Each kill waits for the writer to finish 1 to 4 saves, so it lands inside its saving loop
    /// however slow the machine, then up to <paramref name="maxDelayMilliseconds"/> more, so it
    /// lands at a random point of a save.
    /// </summary>
    public static KillTally Run(string folder, int kills, int seed, int maxDelayMilliseconds = 3)
    {
        var random = new Random(seed);
        var tally = new KillTally();
        for (var i = 0; i < kills; i++)
        {
            tally += KillOnce(folder, 1 + random.Next(4), random.Next(maxDelayMilliseconds + 1));
        }

        return tally;
    }

    private static KillTally KillOnce(string folder, int savesFirst, int delayMilliseconds)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(WriterAssembly);
        start.ArgumentList.Add("write");
        start.ArgumentList.Add(folder);

        var ready = new ManualResetEventSlim();
        var first = -1;
        var acknowledged = 0;
        using var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line)
            {
                return;
            }

            if (line.StartsWith("ready ", StringComparison.Ordinal))
            {
                first = int.Parse(line[6..], System.Globalization.CultureInfo.InvariantCulture);
                Volatile.Write(ref acknowledged, first);
                ready.Set();
            }
            else if (int.TryParse(line, out var step))
            {
                Volatile.Write(ref acknowledged, step);
            }
        };
        child.ErrorDataReceived += (_, _) => { };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (!ready.Wait(TimeSpan.FromSeconds(30)))
        {
            child.Kill();
            throw new InvalidOperationException("The save writer did not start.");
        }

        var saving = Stopwatch.StartNew();
        while (Volatile.Read(ref acknowledged) < first + savesFirst && !child.HasExited && saving.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Yield();
        }

        Thread.Sleep(delayMilliseconds);
        child.Kill();
        child.WaitForExit();

        var last = Volatile.Read(ref acknowledged);
        return Check(folder, last) with
        {
            Kills = 1,
            KillsWhileSaving = last > first ? 1 : 0,
            Saves = last - first,
        };
    }

    /// <summary>Reads the files as they are after a kill, then opens the store as the next start would.</summary>
    private static KillTally Check(string folder, int acknowledged)
    {
        int torn = 0, lost = 0, missingBackup = 0, unrecoverable = 0;
        var main = Path.Combine(folder, FileStore.DefaultFileName);
        var mainStep = ReadStep(main);
        if (mainStep is null)
        {
            torn += File.Exists(main) ? 1 : 0;
            lost += acknowledged > 0 ? 1 : 0;
        }
        else
        {
            lost += mainStep < acknowledged ? 1 : 0;
            torn += mainStep > acknowledged + 1 ? 1 : 0;
            if (mainStep >= 2)
            {
                var backup = main + ".bak";
                var backupStep = ReadStep(backup);
                if (!File.Exists(backup))
                {
                    missingBackup++;
                }
                else if (backupStep is null || backupStep < mainStep - 1 || backupStep > mainStep)
                {
                    torn++;
                }
            }
        }

        var reopened = new FileStore(folder, new Log());
        var step = SaveWriter.StepOf(reopened.Values);
        if (step < acknowledged || !SameContents(reopened.Values, SaveWriter.ContentsAt(step)))
        {
            unrecoverable++;
        }

        return new KillTally { Torn = torn, Lost = lost, MissingBackup = missingBackup, Unrecoverable = unrecoverable };
    }

    /// <summary>The step whose exact contents the file holds; null when it is missing or not a whole version of any step.</summary>
    private static int? ReadStep(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllBytes(path));
            if (values is null)
            {
                return null;
            }

            var step = SaveWriter.StepOf(values);
            return SameContents(values, SaveWriter.ContentsAt(step)) ? step : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool SameContents(IReadOnlyDictionary<string, int> a, Dictionary<string, int> b) =>
        a.Count == b.Count && a.All(pair => b.TryGetValue(pair.Key, out var value) && value == pair.Value);
}
