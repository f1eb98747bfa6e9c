/*
 * Checks which battle sounds SoundManagerInGame plays, in which frame and how loud. Tests build
 * small scenes from AddSounds, AddShooter or a bare spawner, step a headless engine by 0.5 s per
 * frame, and read the played one-shots through FramesOf. Fight works the gun by hand, while growls
 * and the boss warning come from the spawner's state. Frame numbers count from the first step, so
 * building a scene takes none.
 */
using Barricade.Game.Audio;
using Barricade.Game.Defenders;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Core;
using Barricade.Runtime.Hosting;
using Barricade.Runtime.Storage;

namespace Barricade.Game.Tests.Audio;

public sealed class SoundManagerInGameTests : IDisposable
{
    private readonly Engine engine = new();
    private readonly HeadlessDriver driver;
    /// <summary>
    /// Every sound has a clip object of its own, since FramesOf tells sounds apart by reference.
    /// </summary>
    private readonly AudioClipRefsSO clips = new()
    {
        buttonSound = [SoundManagerTests.Clip("click")],
        gunSound = SoundManagerTests.Clip("gun"),
        loadGun = SoundManagerTests.Clip("load"),
        warningSound = SoundManagerTests.Clip("warning"),
        zombieSound = SoundManagerTests.Clip("zombie"),
    };

    private readonly Template shot = new("Shot", _ => { });

    public SoundManagerInGameTests()
    {
        engine.Store = new MemoryStore();
        driver = new HeadlessDriver(engine, 0.5f);
    }

    private HeadlessAudioOutput Heard => (HeadlessAudioOutput)engine.Audio.Output;

    public void Dispose() => engine.Shutdown();

    private List<long> FramesOf(AudioClip? clip)
    {
        var frames = new List<long>();
        foreach (var sound in Heard.Played)
        {
            if (ReferenceEquals(sound.Clip, clip))
            {
                frames.Add(sound.Frame);
            }
        }

        return frames;
    }

    private SoundManagerInGame AddSounds(Engine e) =>
        e.CreateObject("SoundManagerInGame").AddComponent<SoundManagerInGame>(s => s.audioClipRefsSO = clips);

    /// <summary>A player character whose gun shoots every 0.5 s from a magazine of 2 and reloads after more than 1 s.</summary>
    private void AddShooter(Engine e)
    {
        // The pool supplies the bullets the gun fires, so it is set up ahead of the player.
        e.CreateObject("Pooling").AddComponent<Pooling>(p => p.listBullet = [new Bullet { bulletPrefabs = shot, amount = 10 }]);
        // The player stays outside the engine until its stats are set up and the gun hangs below
        // it, so the gun does not start without them.
        var player = new SceneObject(e, "Player");
        player.AddComponent<NpcStats>(s => s.barrierStats = e.CreateObject("Barrier").AddComponent<BarrierStats>())
            .Setup(new PlayerDataSO { name = "Hero", bulletPf = shot, attackSpeed = 0.5f, amountBullet = 2, timeReload = 1f, health = 100 });
        player.CreateChild("Gun").AddComponent<GunPlayer>();
        e.Add(player);
    }

    /// <summary>Drives the gun by hand, one aiming step per frame, at a zombie standing above it.</summary>
    private void Fight(int frames)
    {
        var gun = engine.FindComponent<GunPlayer>()!;
        var zombie = engine.CreateObject("Walker(Clone)");
        zombie.Position = new System.Numerics.Vector3(0f, 3f, 0f);
        gun.SetTarget(zombie);
        for (var i = 0; i < frames; i++)
        {
            // The frame is stepped first and the gun handled after it, so a shot bears the number
            // of the frame just run: the first one is 1.
            driver.Step();
            gun.HandleRotationGun();
        }
    }

    [Fact]
    public void Shots_and_reloads_of_any_gun_play_their_clips_at_the_effect_volume()
    {
        engine.Build(() =>
        {
            AddSounds(engine);
            AddShooter(engine);
        });

        Fight(7);

        // 0.5 s frames: a shot per frame until the magazine is empty, then the reload once 1 s has passed.
        Assert.Equal([1L, 2L, 6L, 7L], FramesOf(clips.gunSound));
        Assert.Equal([5L], FramesOf(clips.loadGun));
        Assert.All(Heard.Played, s => Assert.Equal(0.5f, s.Volume));
        // The battle version also fills the service slot of SoundManager, so code that asks for
        // the base type reaches this one.
        Assert.Same(engine.Instance<SoundManager>(), engine.FindComponent<SoundManagerInGame>());
    }

    [Fact]
    public void A_second_battle_in_a_row_plays_each_shot_once()
    {
        engine.Scenes.Register(nameof(Loader.Scene.GameScene), e =>
        {
            AddSounds(e);
            AddShooter(e);
        });

        engine.Scenes.Load(nameof(Loader.Scene.GameScene));
        Fight(4);
        engine.Scenes.Load(nameof(Loader.Scene.GameScene));
        Fight(4);

        // Four frames are enough for the 2 shots of a magazine but not for the reload, so two
        // battles give 2 + 2. If the first battle's sound player still listened, the second would
        // count double and the sum would be 6.
        Assert.Equal(4, Heard.CountPlayed(clips.gunSound!));
    }

    [Fact]
    public void The_danger_warning_plays_once_when_the_boss_comes_and_no_growl_starts_after_it()
    {
        EnemiesSpawn spawner = null!;
        engine.Build(() =>
        {
            AddSounds(engine);
            engine.CreateObject("MapManager").AddComponent<MapManager>();
            spawner = engine.CreateObject("EnemiesSpawn").AddComponent<EnemiesSpawn>(s => s.amountSpawn = 5);
        });

        driver.Step(3);
        // With nobody left to spawn and nobody alive, the next frame, number 4, ends the spawning
        // and brings the warning.
        spawner.amountSpawn = 0;
        // Runs on to frame 43, well past frame 22, where the next growl would be due if the growls
        // had not stopped.
        driver.Step(40);

        Assert.False(spawner.OnSpawn);
        Assert.Equal([4L], FramesOf(clips.warningSound));
        Assert.Equal([1L], FramesOf(clips.zombieSound));
    }

    [Fact]
    public void Growls_come_at_once_then_after_10_game_seconds_at_half_the_effect_volume()
    {
        BuildEndlessSpawn();

        driver.Step(45);

        // 0.5 s frames: the wait started in frame 1 ends in frame 21, and the next growl starts in the frame after.
        Assert.Equal([1L, 22L, 43L], FramesOf(clips.zombieSound));
        // The effect volume of 0.5 is halved again for growls.
        Assert.Equal(0.25f, Heard.Played[0].Volume);
    }

    /// <summary>
    /// Without a pause the second growl falls in frame 22, and 10 paused frames move it to 32. In
    /// the first case the pause cuts into the wait; in the second the wait has just ended in frame
    /// 21, and the growl is held back through frames 22 to 31.
    /// </summary>
    [Theory]
    [InlineData(5, 32L)]
    [InlineData(21, 32L)]
    public void A_pause_stretches_the_growl_wait_and_no_growl_starts_while_paused(int framesBeforePause, long nextGrowl)
    {
        BuildEndlessSpawn();

        driver.Step(framesBeforePause);
        engine.Time.TimeScale = 0f;
        driver.Step(10);
        engine.Time.TimeScale = 1f;
        // Fills up to 40 frames in both cases, which ends before a third growl could come.
        driver.Step(40 - framesBeforePause - 10);

        Assert.Equal([1L, nextGrowl], FramesOf(clips.zombieSound));
    }

    [Fact]
    public void A_destroyed_battle_sound_player_leaves_the_spawner_and_the_guns()
    {
        EnemiesSpawn spawner = null!;
        SoundManagerInGame sounds = null!;
        engine.Build(() =>
        {
            sounds = AddSounds(engine);
            AddShooter(engine);
            engine.CreateObject("MapManager").AddComponent<MapManager>();
            spawner = engine.CreateObject("EnemiesSpawn").AddComponent<EnemiesSpawn>(s => s.amountSpawn = 5);
        });
        driver.Step();
        // Drops what the first frame played, such as the opening growl, so that the list below
        // holds sounds from after the destruction.
        Heard.Clear();

        sounds.Owner.Destroy();
        // Ends the spawning, which would bring the warning, while the 9 frames of fighting cover
        // shots and a reload. All of these must now stay silent.
        spawner.amountSpawn = 0;
        Fight(9);

        Assert.Empty(Heard.Played);
        Assert.Null(engine.Instance<SoundManager>());
    }

    private void BuildEndlessSpawn()
    {
        // A map service without a map, and no registry or pool: the spawner never places anyone, so
        // waves are "being spawned" for good.
        engine.Build(() =>
        {
            AddSounds(engine);
            engine.CreateObject("MapManager").AddComponent<MapManager>();
            engine.CreateObject("EnemiesSpawn").AddComponent<EnemiesSpawn>(s => s.amountSpawn = 5);
        });
    }
}
