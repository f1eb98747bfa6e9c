using Barricade.Game.Content;
using Barricade.Runtime.Diagnostics;

namespace Barricade.Bench.Battle;

/// <summary>The content copied beside the benchmark, loaded as the program loads it (with the battle's own templates).</summary>
internal static class ShippedContent
{
    public static GameContent Load()
    {
        var problems = new MemoryLogSink();
        var log = new Log();
        log.AddSink(problems);
        return GameStartup.LoadContent(log) ?? throw new InvalidOperationException("content/ has problems: " + string.Join("; ", problems.Errors));
    }
}
