/*
 * Builds one complete shooter inside a battle and counts its shots and reloads for the tests. The
 * constructor starts the battle's services first, then builds the character with its gun and
 * muzzle, and last subscribes to the gun events. Tests add zombies through Target and step the
 * battle themselves. The battle owns this fixture through DisposeWith, so disposing the battle
 * also ends the subscriptions.
 */
using System.Numerics;
using Barricade.Game.Defenders;
using Barricade.Game.Enemies;
using Barricade.Game.Framework;
using Barricade.Game.Scenes;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Tests.Defenders;

/// <summary>A shooter (pet-style stats from a record, a player gun on a child) and bare registered targets; disposed with its battle.</summary>
internal sealed class ShooterFixture : IDisposable
{
    public const string BulletName = "Shell";
    /// <summary>
    /// The pool keys bullets by the name of the clone, not of the template, so this has to stay
    /// BulletName plus the clone suffix.
    /// </summary>
    public const string BulletKey = "Shell(Clone)";

    private readonly BattleFixture battle;

    public ShooterFixture(BattleFixture battle, CharacterDataSO record, int bullets = 20, bool spawner = false, MapDataSO? map = null)
    {
        this.battle = battle;
        Record = record;
        // Fills in the caller's own record when it has no bullet. Speed 0 and a life of 100 keep a
        // fired bullet at the muzzle and out of the pool during a short test, so BulletsInPool
        // falls with the shots.
        record.bulletPf ??= BulletTemplates.Normal(BulletName, 0f, 100f, 0.05f);
        battle.Services(map: map, bullets: [new Bullet { bulletPrefabs = record.bulletPf, amount = bullets }], registry: true, spawner: spawner, outcome: true);
        battle.Engine.Build(() =>
        {
            var shooter = battle.Engine.CreateObject("Shooter");
            Shooter = shooter;
            shooter.AddComponent<Animator>();
            // The record goes in through the configure callback because a PetSupportStats that is
            // added without one logs an error as soon as it is created.
            shooter.AddComponent<PetSupportStats>(s => s.originCharacterData = record);
            Anim = shooter.AddComponent<ChangeAnimCharacter>();
            Distance = shooter.AddComponent<CalculateDistance>();
            Npc = shooter.AddComponent<Npc>();
            var gunObject = shooter.CreateChild("Gun");
            Muzzle = gunObject.CreateChild("Muzzle");
            Muzzle.LocalPosition = new Vector3(0f, 0.5f, 0f);
            GunSprite = gunObject.AddComponent<SpriteRenderer>();
            Gun = gunObject.AddComponent<GunPlayer>(g =>
            {
                g.pointEndGun = Muzzle;
                g.gunVisuals = GunSprite;
            });
        });
        // The full name is needed because the Gun property hides the type of that name inside this
        // class.
        Barricade.Game.Defenders.Gun.Events(battle.Engine).OnShoot += CountShot;
        Barricade.Game.Defenders.Gun.Events(battle.Engine).OnLoadGun += CountReload;
        battle.DisposeWith(this);
    }

    public CharacterDataSO Record { get; }

    public SceneObject Shooter { get; private set; } = null!;

    public SceneObject Muzzle { get; private set; } = null!;

    public SpriteRenderer GunSprite { get; private set; } = null!;

    public ChangeAnimCharacter Anim { get; private set; } = null!;

    public CalculateDistance Distance { get; private set; } = null!;

    public Npc Npc { get; private set; } = null!;

    public GunPlayer Gun { get; private set; } = null!;

    public int Shots { get; set; }

    public int Reloads { get; set; }

    public int BulletsInPool => battle.Pool!.CountInPool(BulletKey);

    public void Dispose()
    {
        Barricade.Game.Defenders.Gun.Events(battle.Engine).OnShoot -= CountShot;
        Barricade.Game.Defenders.Gun.Events(battle.Engine).OnLoadGun -= CountReload;
    }

    /// <summary>A registered target: a bare object with the walk component (no record, so it stands still).</summary>
    public SceneObject Target(Vector3 position, string kind = "Walker")
    {
        // The full component name below is needed because the short one would resolve to a
        // namespace. With no stats on the object, a test that kills it must also take it out of
        // the registry.
        var o = battle.Engine.CreateObject("Target");
        o.Position = position;
        o.AddComponent<Barricade.Game.Enemies.Enemies>();
        battle.Registry!.AddEnemiesToDictionary(kind, o);
        return o;
    }

    private void CountShot(object? sender, EventArgs e)
    {
        // The events belong to the engine, not to a single gun, so shots from another gun are
        // filtered out by sender.
        if (ReferenceEquals(sender, Gun))
        {
            Shots++;
        }
    }

    private void CountReload(object? sender, EventArgs e)
    {
        if (ReferenceEquals(sender, Gun))
        {
            Reloads++;
        }
    }
}
