using Barricade.Game.Defenders;
using Barricade.Game.Enemies;
using Barricade.Game.Progression;
using Barricade.Runtime.Routines;

namespace Barricade.Game.Audio;

/// <summary>
/// The battle's sound player: the scene's <see cref="SoundManager"/> plus the battle sounds, played
/// when the guns, the spawner and the skills announce their moments, and a zombie growl at most
/// once every 10 seconds of game time while waves are being spawned.
/// </summary>
public sealed class SoundManagerInGame : SoundManager
{
    /// <summary>Scaled seconds between two growls; a pause stretches the wait.</summary>
    public const float ZombieSoundInterval = 10f;

    /// <summary>The ice skill has no clip of its own; its use is only logged.</summary>
    public const string LogNoIceSound = "Dont have sound";

    /// <summary>A growl plays at this fraction of the effect volume.</summary>
    public const float ZombieSoundVolume = 0.5f;

    private static readonly WaitSeconds ZombieSoundWait = Wait.Seconds(ZombieSoundInterval);

    private readonly EventHandler gunOnShootHandler;
    private readonly EventHandler gunOnLoadGunHandler;
    private readonly EventHandler enemiesSpawnOnDangerHandler;
    private readonly EventHandler skillManagerOnBulletIceHandler;
    private readonly EventHandler skillManagerOnRocketHandler;
    private readonly EventHandler skillManagerOnBoomHandler;
    private readonly RoutineSteps growl;
    private bool onZombieSound = true;
    private EnemiesSpawn? enemiesSpawn;
    private SkillManager? skillManager;

    public SoundManagerInGame()
    {
        growl = SoundZombieOpen;
        gunOnShootHandler = Gun_OnShoot;
        gunOnLoadGunHandler = Gun_OnLoadGun;
        enemiesSpawnOnDangerHandler = EnemiesSpawn_OnDanger;
        skillManagerOnBulletIceHandler = SkillManager_OnBulletIce;
        skillManagerOnRocketHandler = SkillManager_OnRocket;
        skillManagerOnBoomHandler = SkillManager_OnBoom;
    }

    /// <summary>Subscribes once every service of the battle exists.</summary>
    protected override void OnStart() => Setup();

    protected override void OnUpdate()
    {
        if (Time.DeltaTime <= 0f)
        {
            return;
        }

        // Sounds only listen: without a spawner (a small fixture) no zombie growls.
        if (onZombieSound && Engine.Instance<EnemiesSpawn>() is { OnSpawn: true })
        {
            StartRoutine(growl);
        }
    }

    /// <summary>The guns' events are class-wide and outlive the battle: leaving them here is what keeps a replayed battle to one sound per shot.</summary>
    protected override void OnDestroy()
    {
        Gun.Events(Engine).OnShoot -= gunOnShootHandler;
        Gun.Events(Engine).OnLoadGun -= gunOnLoadGunHandler;
        if (enemiesSpawn is not null)
        {
            enemiesSpawn.OnDanger -= enemiesSpawnOnDangerHandler;
            enemiesSpawn = null;
        }

        if (skillManager is not null)
        {
            skillManager.OnBulletIce -= skillManagerOnBulletIceHandler;
            skillManager.OnRocket -= skillManagerOnRocketHandler;
            skillManager.OnBoom -= skillManagerOnBoomHandler;
            skillManager = null;
        }
    }

    private void Setup()
    {
        Gun.Events(Engine).OnShoot += gunOnShootHandler;
        Gun.Events(Engine).OnLoadGun += gunOnLoadGunHandler;
        // Sounds only listen: a fixture without a spawner or skills plays none of their sounds.
        enemiesSpawn = Engine.Instance<EnemiesSpawn>();
        if (enemiesSpawn is not null)
        {
            enemiesSpawn.OnDanger += enemiesSpawnOnDangerHandler;
        }

        skillManager = Engine.Instance<SkillManager>();
        if (skillManager is not null)
        {
            skillManager.OnBulletIce += skillManagerOnBulletIceHandler;
            skillManager.OnRocket += skillManagerOnRocketHandler;
            skillManager.OnBoom += skillManagerOnBoomHandler;
        }
    }

    private Wait? SoundZombieOpen(int step)
    {
        if (step > 0)
        {
            onZombieSound = true;
            return Wait.Done;
        }

        PlaySound(audioClipRefsSO?.zombieSound, Engine.Camera.Position, volume * ZombieSoundVolume);
        onZombieSound = false;
        return ZombieSoundWait;
    }

    private void Gun_OnShoot(object? sender, EventArgs e) =>
        PlaySound(audioClipRefsSO?.gunSound, Engine.Camera.Position, volume);

    private void Gun_OnLoadGun(object? sender, EventArgs e) =>
        PlaySound(audioClipRefsSO?.loadGun, Engine.Camera.Position, volume);

    private void SkillManager_OnBulletIce(object? sender, EventArgs e) => Log.Info(LogNoIceSound);

    private void SkillManager_OnRocket(object? sender, EventArgs e) =>
        PlaySound(audioClipRefsSO?.rocketSound, Engine.Camera.Position, volume);

    private void SkillManager_OnBoom(object? sender, EventArgs e) =>
        PlaySound(audioClipRefsSO?.boomSound, Engine.Camera.Position, volume);

    private void EnemiesSpawn_OnDanger(object? sender, EventArgs e) =>
        PlaySound(audioClipRefsSO?.warningSound, Engine.Camera.Position, volume);
}
