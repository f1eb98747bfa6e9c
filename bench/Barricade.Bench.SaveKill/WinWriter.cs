using System.Diagnostics;
using Barricade.Game.Home;
using Barricade.Runtime.Core;
using Barricade.Runtime.Storage;
using Barricade.Simulate;

namespace Barricade.Bench.SaveKill;

/// <summary>
/// The child process of <see cref="WinKillHarness"/>: starts the game on the folder as `simulate
/// --data-dir` does and fights one battle on the first map to its win, counting every rename of the
/// data folder's files. Asked to, it kills itself (SIGKILL, as a power cut or the task manager would)
/// just before or just after one of them. Run to its end it prints how many renames there were.
/// </summary>
internal static class WinWriter
{
    public static int Run(string folder, string contentDir, int killAt, bool afterRename)
    {
        var renames = 0;
        void Move(string from, string to)
        {
            var rename = ++renames;
            if (rename == killAt && !afterRename)
            {
                Die();
            }

            File.Move(from, to, overwrite: true);
            if (rename == killAt && afterRename)
            {
                Die();
            }
        }

        var engine = new Engine();
        var content = GameStartup.LoadContent(engine.Log, contentDir) ?? throw new InvalidOperationException($"The content in '{contentDir}' does not load.");
        engine.Store = new FileStore(folder, engine.Log, move: Move);
        engine.Files = new FolderDataFiles(folder, engine.Log, move: Move);
        ProgressRepair.Run(engine, content.Maps);
        var options = new SimulateOptions(Map: 1, Character: 1, Battles: 1, Seed: 1, DataDir: folder, ContentDir: contentDir, Policy: BotPolicy.Basic);
        var result = new BattleSimulator(engine, content, options).Fight(1);
        engine.Shutdown();
        Console.WriteLine($"renames {renames} won {result.Won}");
        return result.Won ? 0 : 1;
    }

    private static void Die()
    {
        Console.Out.Flush();
        Process.GetCurrentProcess().Kill();
        Thread.Sleep(Timeout.Infinite);
    }
}
