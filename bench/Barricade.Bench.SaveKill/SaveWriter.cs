using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Storage;

namespace Barricade.Bench.SaveKill;

/// <summary>
/// The child process: saves step after step through the store until it is killed. Step n sets
/// key "K{n % Keys}" to n, so the whole file of any step is known from its highest value, and a
/// torn or mixed file shows. After each save returns it prints the step, so the parent knows what
/// must have survived.
/// </summary>
internal static class SaveWriter
{
    public const int Keys = 40;

    public static int Run(string folder)
    {
        var store = new FileStore(folder, new Log());
        var step = StepOf(store.Values);
        var output = Console.Out;
        output.WriteLine($"ready {step}");
        output.Flush();
        while (true)
        {
            step++;
            store.SetInt($"K{step % Keys}", step);
            output.WriteLine(step);
            output.Flush();
        }
    }

    /// <summary>The step a store's contents belong to: its highest value, 0 for an empty one.</summary>
    public static int StepOf(IReadOnlyDictionary<string, int> values) => values.Count == 0 ? 0 : values.Values.Max();

    /// <summary>The exact contents that step <paramref name="step"/> leaves.</summary>
    public static Dictionary<string, int> ContentsAt(int step)
    {
        var contents = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var n = Math.Max(1, step - Keys + 1); n <= step; n++)
        {
            contents[$"K{n % Keys}"] = n;
        }

        return contents;
    }
}
