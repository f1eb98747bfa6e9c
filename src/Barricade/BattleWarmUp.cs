using Barricade.Game.Framework;
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;
using Barricade.Simulate;

namespace Barricade;

/// <summary>
/// One battle fought out of sight, so that the first battle the player starts runs on code already
/// compiled: cold, the first battle's scene load took about 86 ms and its first frame about 24 ms,
/// nearly all of it compiling; after the warm-up, 3.4 ms and 0.3 ms (the battle benchmark's
/// `start`). The game starts it once the loading screen shows, on a background thread of low
/// priority so that the loading screen keeps its frames. It fights in an engine of its own (its own
/// services, scenes and gun events; a store in memory, no sound, a log nobody reads) with its own
/// copy of the content, so nothing of it reaches the game whichever thread runs it.
/// </summary>
internal sealed class BattleWarmUp
{
    private const int WarmUpCoins = 22;

    private readonly Thread thread;
    private readonly TaskCompletionSource hurry = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile Exception? failure;

    /// <summary>The longest the warm-up waits for the game to be quiet.</summary>
    private static readonly TimeSpan QuietWait = TimeSpan.FromSeconds(10);

    private BattleWarmUp(string? contentDir, Task? quiet, TimeSpan quietWait)
    {
        thread = new Thread(() =>
        {
            try
            {
                // Fought once the game is quiet: while home's pictures are read, it took processor
                // time from them, and the collection after it met buffers pinned by their reading,
                // which kept the heap in pieces (7 to 12 MB on home, one start in three).
                if (quiet is not null)
                {
                    Task.WaitAny([quiet, hurry.Task], quietWait);
                }

                Run(contentDir);

                // Its content and battle are garbage now: tens of megabytes the game would otherwise
                // keep resident, since a collection seldom hands memory back to the system by itself.
                GameStartup.HandBackGarbage();
            }
            catch (Exception e)
            {
                // A failed warm-up costs only the speed it was for; the game goes on.
                failure = e;
            }
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "battle warm-up",
        };
    }

    /// <summary>What ended the warm-up early, if anything did (read once it has finished).</summary>
    public Exception? Failure => failure;

    /// <summary>True once the warm-up battle is over.</summary>
    public bool IsFinished => !thread.IsAlive;

    /// <summary>Starts the warm-up battle on its own thread and returns at once; the thread ends with the battle (or the process).</summary>
    /// <param name="quiet">Done once the game reads no more pictures (home is up); the battle waits for it.</param>
    /// <param name="quietWait">The longest it waits for <paramref name="quiet"/>; ten seconds unless told.</param>
    public static BattleWarmUp Start(string? contentDir = null, Task? quiet = null, TimeSpan? quietWait = null)
    {
        var warmUp = new BattleWarmUp(contentDir, quiet, quietWait ?? QuietWait);
        warmUp.thread.Start();
        return warmUp;
    }

    /// <summary>Waits for the warm-up battle to end.</summary>
    public void Wait() => thread.Join();

    /// <summary>
    /// The player's battle is loading: fights the warm-up now if it still waits for the game to be
    /// quiet, and waits for it, at most <paramref name="limit"/>. A battle started before the warm-up
    /// ended would otherwise compile its code in its own first frames (about 9 ms for the first).
    /// </summary>
    public bool FinishBefore(TimeSpan limit)
    {
        hurry.TrySetResult();
        return thread.Join(limit);
    }

    /// <summary>Fights the warm-up battle on the calling thread: the first map with the first hero, the bot using skills and pets.</summary>
    public static void Run(string? contentDir = null)
    {
        var content = GameStartup.LoadContent(new Log(), contentDir)
            ?? throw new InvalidOperationException("The content could not be loaded again.");

        var engine = new Engine();

        // Coins for the two pets, so that buying one is not the first time in the player's battle.
        engine.Store.SetInt(Constant.COIN, WarmUpCoins);
        try
        {
            new BattleSimulator(engine, content, new SimulateOptions(Map: 1, Character: 1, Battles: 1, Seed: 1, DataDir: null)).Fight(1);
        }
        finally
        {
            engine.Shutdown();
        }
    }
}
