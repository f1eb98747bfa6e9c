using System.Diagnostics;
using System.Numerics;
using Barricade.Bench.Battle;
using Barricade.Game.Defenders;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.Progression;
using Barricade.Game.Scenes;
using Barricade.Runtime.Core;
using Barricade.Runtime.Raylib.Window;
using Barricade.Simulate;

namespace Barricade.Bench.Render;

/// <summary>
/// Keeps the shipped battle scene at its busiest, as the worst-frame battle benchmark does: the spawner
/// stopped and the barrier unbreakable, every pooled zombie on the field, <see cref="BulletsInFlight"/>
/// extra bullets of the player's with its real damage fired into them, the player and two drones
/// firing, the simulator's bot answering the upgrade menu. Ticks the frame clock first thing in each
/// frame, and records the quads of one running frame when asked.
/// </summary>
internal sealed class BusyBattle : Component
{
    public const int BulletsInFlight = 200;

    private readonly Stopwatch upkeep = new();
    private ZombieField? zombies;
    private BulletStream? stream;
    private BattleBot? bot;
    private int frame;
    private bool recording;

    public required Game.Content.GameContent Content { get; init; }

    public required MapDataSO Map { get; init; }

    public required FrameTimes Times { get; init; }

    public required GameWindow Window { get; init; }

    /// <summary>Set to record the first running frame from frame <see cref="RecordFrom"/> on.</summary>
    public QuadRecording? Recording { get; init; }

    public int RecordFrom { get; init; }

    /// <summary>Zombies kept on the field.</summary>
    public int Zombies => zombies?.Count ?? 0;

    /// <summary>Wall-clock seconds this component spent keeping the battle busy (placing zombies, firing the extra bullets, the bot).</summary>
    public double UpkeepSeconds => upkeep.Elapsed.TotalSeconds;

    protected override void OnUpdate()
    {
        Times.Tick();
        frame++;
        upkeep.Start();
        if (zombies is null)
        {
            Setup();
        }

        bot!.Act();
        zombies!.Refill();
        stream!.TopUp(BulletsInFlight);
        upkeep.Stop();

        if (recording)
        {
            // Last frame's drawing went into the recording; its pictures are read back while the window is open.
            Window.Batch.Recorder = null;
            recording = false;
            Recording!.CaptureTextures();
        }
        else if (Recording is { Quads.Count: 0 } && frame >= RecordFrom && Time.TimeScale > 0f)
        {
            Window.Batch.Recorder = Recording;
            recording = true;
        }
    }

    private void Setup()
    {
        Engine.Instance<EnemiesSpawn>()!.Enabled = false;
        Engine.Instance<WinAndLose>()!.BarrierStats!.SetupHealth(1e9f);
        var player = Engine.Instance<PlayerManager>()!.Stats!;
        // The battle's own pet template, gun picture included, as a purchase places it.
        var drone = Engine.Instance<NPCManager>()!.petPf!;
        Engine.Instantiate(drone, new Vector3(-1.8f, -3.9f, 0f));
        Engine.Instantiate(drone, new Vector3(1.8f, -3.9f, 0f));
        zombies = new ZombieField(Engine, Map);
        zombies.Refill();
        stream = new BulletStream(Engine, player.BulletPb!, BulletsInFlight * 4, intoZombies: true, player.Damage);
        bot = new BattleBot(Engine, BotPolicy.Basic);
    }
}
