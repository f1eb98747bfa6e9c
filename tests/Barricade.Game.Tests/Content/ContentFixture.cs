/*
 * Builds a complete content folder on disk from JSON held in memory, so that a test can break one
 * piece and see how the loader answers. The constructor only fills Files; a test then edits those
 * objects, or adds to Overrides and Specials. Load calls Write, which puts down data, pictures and
 * sounds, applies Overrides and then Specials on top, and passes the folder to ContentLoader with
 * a log that feeds LogLines. Entries refer to each other by name or path across the JSON files, so
 * renaming one means changing its users too. Dispose removes the folder.
 */
using System.Text.Json.Nodes;
using Barricade.Game.Content;
using Barricade.Runtime.Audio;
using Barricade.Runtime.Diagnostics;
using Barricade.TestSupport;

namespace Barricade.Game.Tests.Content;

/// <summary>
/// A small, valid content folder in a temporary directory: two characters, a pet, two zombie
/// kinds and a boss, two maps, two bullets, three skills, a few sprites, controllers and sounds.
/// A test edits one piece, writes the folder and loads it.
/// </summary>
internal sealed class ContentFixture : IDisposable
{
    // A valid 1 x 1 PNG.
    private static readonly byte[] Png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNkYPhfDwAChwGA60e6kgAAAABJRU5ErkJggg==");

    /// <summary>
    /// Read twice: Write makes one picture per name and Sprites makes one entry per name, so the
    /// pictures and sprites.json agree. A name added here gets both.
    /// </summary>
    private static readonly string[] SpriteNames =
    [
        "chars/body", "chars/portrait", "chars/gun", "zombies/shambler", "zombies/boss",
        "bullets/b", "fx/hit_0", "fx/hit_1", "maps/background", "maps/choice",
        "maps/looks_0", "maps/looks_1", "maps/looks_2", "maps/looks_3", "skills/picture",
    ];

    /// <summary>
    /// File names without folder or extension. Unlike sprites they have no generated list:
    /// audio.json spells out each path, so a new name here is only a file until that JSON uses it.
    /// </summary>
    private static readonly string[] SoundNames = ["shot", "reload", "click_1", "click_2", "growl", "rocket", "bomb", "warning", "home", "battle"];

    public ContentFixture()
    {
        // The GUID gives every fixture its own folder, so tests running side by side do not write
        // over each other. The folder itself is first created in Write.
        Dir = Path.Combine(Path.GetTempPath(), "barricade-content-" + Guid.NewGuid().ToString("N"));
        Files["sprites.json"] = Sprites();
        Files["animations.json"] = Animations();
        // The characters point at these bullets by name through bulletPf, and hitAnim must name a
        // controller from Animations. The two bullets differ in speed, life and effect, so a
        // mix-up between them shows in a test.
        Files["bullets.json"] = Parse("""
            {
              "bullets": [
                { "name": "b_one", "speedMoving": 10, "timeLife": 1, "colliderRadius": 0.1, "isEffect": false, "timeEffect": 0, "imageBullet": "bullets/b", "hitAnim": "hit" },
                { "name": "b_two", "speedMoving": 12, "timeLife": 0.5, "colliderRadius": 0.1, "isEffect": true, "timeEffect": 0.2, "imageBullet": "bullets/b", "hitAnim": "hit" }
              ],
              "pool": [ { "bullet": "b_one", "amount": 20 }, { "bullet": "b_two", "amount": 5 } ]
            }
            """);
        // Alpha and beta differ in every number, so a test that reads beta cannot pass on alpha's
        // values. The pet has no health, price, portrait or gun entry.
        Files["characters.json"] = Parse("""
            {
              "players": [
                { "name": "alpha", "visuals": "chars/body", "visualsSelected": "chars/portrait", "gun": "chars/gun", "anim": "shooter", "bulletPf": "b_one",
                  "damage": 10, "attackSpeed": 0.3, "exp": 40, "rangeShoot": 6, "health": 300, "timeReload": 1.5, "amountBullet": 12, "price": 0 },
                { "name": "beta", "visuals": "chars/body", "visualsSelected": "chars/portrait", "gun": "chars/gun", "anim": "shooter", "bulletPf": "b_two",
                  "damage": 20, "attackSpeed": 0.5, "exp": 50, "rangeShoot": 7, "health": 350, "timeReload": 2, "amountBullet": 6, "price": 15 }
              ],
              "pet": { "name": "pet", "visuals": "chars/body", "anim": "plain", "bulletPf": "b_one", "damage": 5, "attackSpeed": 0.5, "rangeShoot": 5, "timeReload": 2, "amountBullet": 10 }
            }
            """);
        // The tints cover both notations: six digits, and eight digits where the last pair is
        // alpha. For sprinter, 80 is hexadecimal for 128, so the loader tests expect an alpha of
        // 128 / 255.
        Files["zombies.json"] = Parse("""
            {
              "kinds": [
                { "name": "shambler", "visuals": "zombies/shambler", "anim": "zombie", "damage": 10, "attackSpeed": 1.5, "exp": 25, "rangeShoot": 0.3,
                  "health": 30, "moveSpeed": 0.5, "amountZombieInPool": 50, "circleRadius": 0.3, "changeColor": "#FF0000" },
                { "name": "sprinter", "visuals": "zombies/shambler", "anim": "zombie", "damage": 6, "attackSpeed": 1, "exp": 30, "rangeShoot": 0.3,
                  "health": 20, "moveSpeed": 1.1, "amountZombieInPool": 40, "circleRadius": 0.25, "changeColor": "#FF000080" }
              ],
              "bosses": [
                { "name": "chief", "visuals": "zombies/boss", "anim": "zombie", "damage": 40, "attackSpeed": 2, "exp": 300, "rangeShoot": 0.6,
                  "health": 600, "moveSpeed": 0.35, "amountZombieInPool": 1, "circleRadius": 0.7, "changeColor": "#FFFFFF" }
              ]
            }
            """);
        // Sprinter is in both maps, which lets a test check that they share one record. The second
        // map covers the smaller shape: a null boss and a single look instead of four.
        Files["maps.json"] = Parse("""
            {
              "maps": [
                { "name": "first", "kinds": ["shambler", "sprinter"], "boss": "chief", "mapSprite": "maps/background", "choiceMapSprite": "maps/choice",
                  "basesVisuals": ["maps/looks_0", "maps/looks_1", "maps/looks_2", "maps/looks_3"], "amountSpawn": 10, "timeSpawn": 2 },
                { "name": "second", "kinds": ["sprinter"], "boss": null, "mapSprite": "maps/background", "choiceMapSprite": "maps/choice",
                  "basesVisuals": ["maps/looks_0"], "amountSpawn": 20, "timeSpawn": 1.5 }
              ]
            }
            """);
        // Only the rocket has speedRotation; the loader tests rely on its absence from ice loading
        // as 0. All three detonations use the "hit" controller that the bullets use.
        Files["skills.json"] = Parse("""
            {
              "ice": { "name": "ice", "speedMoving": 6, "timeLife": 0.4, "damageSkill": 60, "isEffect": true, "timeEffect": 3, "colliderRadius": 2.5,
                       "picture": "skills/picture", "detonation": "hit", "time": 12, "lvActivate": 5 },
              "rocket": { "name": "rocket", "speedMoving": 400, "speedRotation": 240, "timeLife": 0.3, "damageSkill": 80, "isEffect": false, "timeEffect": 0,
                          "colliderRadius": 1.6, "picture": "skills/picture", "detonation": "hit", "time": 18, "lvActivate": 10 },
              "bomb": { "name": "bomb", "speedMoving": 5, "timeLife": 0.6, "damageSkill": 150, "isEffect": true, "timeEffect": 1, "colliderRadius": 3,
                        "picture": "skills/picture", "detonation": "hit", "time": 30, "lvActivate": 15 }
            }
            """);
        // The button sound is a list, while the other clips are single paths. Each path must match
        // a name in SoundNames.
        Files["audio.json"] = Parse("""
            {
              "clips": { "loadGun": "sounds/reload.wav", "gunSound": "sounds/shot.wav", "buttonSound": ["sounds/click_1.wav", "sounds/click_2.wav"],
                         "zombieSound": "sounds/growl.wav", "boomSound": "sounds/bomb.wav", "rocketSound": "sounds/rocket.wav", "warningSound": "sounds/warning.wav" },
              "music": { "home": "sounds/home.wav", "battle": "sounds/battle.wav" }
            }
            """);
        // The loader tests compare these numbers with one BattleTuning record, so a change here
        // must be made there as well.
        Files["battle.json"] = Parse("""
            {
              "prices": { "revival": 5, "pet": 8 },
              "countdowns": { "revivalOffer": 5, "upgradeWindow": 10, "notice": 2 },
              "upgrades": { "increaseHealth": 50, "increaseDamage": 3, "increaseAttackSpeed": 8, "decreaseTimeReload": 10, "bouncePoint": 2 },
              "spawn": { "limitPosX": 2 },
              "registry": { "amountCheck": 10 }
            }
            """);
    }

    public string Dir { get; }

    /// <summary>The data files by name; edit them before <see cref="Load"/>.</summary>
    public Dictionary<string, JsonObject> Files { get; } = [];

    /// <summary>Files to leave out or replace after writing, by path under the content folder (null: delete).</summary>
    public Dictionary<string, byte[]?> Overrides { get; } = [];

    /// <summary>What to put in place of a file after writing, by path under the content folder.</summary>
    public Dictionary<string, SpecialFile> Specials { get; } = [];

    /// <summary>
    /// Hands out the stored object itself, so an edit made through it is in the next Write. An
    /// unknown file name throws KeyNotFoundException.
    /// </summary>
    public JsonObject this[string file] => Files[file];

    /// <summary>
    /// The root must be a JSON object; an array or a bare value fails at the cast.
    /// </summary>
    public static JsonObject Parse(string json) => (JsonObject)JsonNode.Parse(json)!;

    public MemoryLogSink LogLines { get; } = new();

    /// <summary>
    /// Writes the folder again on every call, so edits made between two loads take effect. Each
    /// call makes a new Log but attaches the same LogLines sink.
    /// </summary>
    public ContentLoadResult Load(TemplateFactories? factories = null)
    {
        Write();
        var log = new Log();
        log.AddSink(LogLines);
        return ContentLoader.Load(Dir, log, factories);
    }

    /// <summary>
    /// Overwrites files but does not empty the folder first. After an earlier Write, taking an
    /// entry out of Files leaves its file on disk; a null in Overrides deletes it.
    /// </summary>
    public void Write()
    {
        Directory.CreateDirectory(Path.Combine(Dir, "data"));
        foreach (var (name, json) in Files)
        {
            File.WriteAllText(Path.Combine(Dir, "data", name), json.ToJsonString());
        }

        foreach (var name in SpriteNames)
        {
            WriteFile($"sprites/{name}.png", Png);
        }

        // Four samples are enough for a valid clip, and the loader tests read back a SampleFrames
        // of 4. Every sound file gets this same clip, so tests tell them apart by file name.
        var clip = AudioClip.Create("tone", [0f, 0.5f, -0.5f, 0f], 1, 8000);
        foreach (var name in SoundNames)
        {
            WriteFile($"sounds/{name}.wav", WavWriter.ToBytes(clip));
        }

        // Runs after the normal files are down, so an override wins over them. Raw bytes also
        // allow what a JsonObject cannot hold, such as a data file cut off in the middle.
        foreach (var (path, bytes) in Overrides)
        {
            var full = Path.Combine(Dir, path);
            if (bytes is null)
            {
                File.Delete(full);
            }
            else
            {
                WriteFile(path, bytes);
            }
        }

        // Comes last, so a special entry replaces even an override at the same path. Put receives
        // the full path, not the one relative to the content folder.
        foreach (var (path, special) in Specials)
        {
            special.Put(Path.Combine(Dir, path));
        }
    }

    public void Dispose()
    {
        // A test that never wrote the folder has nothing to delete, and Directory.Delete would
        // throw on a missing directory.
        if (Directory.Exists(Dir))
        {
            Directory.Delete(Dir, recursive: true);
        }
    }

    /// <summary>
    /// Creates the parent folder first because names contain folders of their own: "chars/body"
    /// becomes sprites/chars/body.png.
    /// </summary>
    private void WriteFile(string path, byte[] bytes)
    {
        var full = Path.Combine(Dir, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    private static JsonObject Sprites()
    {
        var list = new JsonArray();
        foreach (var name in SpriteNames)
        {
            // The pivot array is made anew for each sprite because a JSON node can have only one
            // parent; adding a shared one a second time would throw.
            list.Add(new JsonObject { ["name"] = name, ["pivot"] = new JsonArray(0.5, 1), ["pixelsPerUnit"] = 192 });
        }

        return new JsonObject { ["sprites"] = list };
    }

    /// <summary>
    /// Zombies and the boss use "zombie", players "shooter", the pet "plain", and bullets and
    /// skills "hit". Hurt is the one state with a next: it does not loop and names Walk as its
    /// follower, while Dead does not loop and names none. The two frames of "hit" are in the order
    /// a loader test expects.
    /// </summary>
    private static JsonObject Animations() => Parse("""
        {
          "controllers": [
            { "name": "zombie", "defaultState": "Walk", "states": [
                { "name": "Walk", "trigger": "Walking", "frames": ["zombies/shambler"], "fps": 8, "loop": true, "next": null },
                { "name": "Idle", "trigger": "Idle", "frames": ["zombies/shambler"], "fps": 4, "loop": true, "next": null },
                { "name": "Attack", "trigger": "Attack", "frames": ["zombies/shambler"], "fps": 8, "loop": true, "next": null },
                { "name": "Dead", "trigger": "Dead", "frames": ["zombies/shambler"], "fps": 8, "loop": false, "next": null },
                { "name": "Hurt", "trigger": "TakeDamage", "frames": ["zombies/shambler"], "fps": 8, "loop": false, "next": "Walk" } ] },
            { "name": "shooter", "defaultState": "Aim60", "states": [
                { "name": "Aim60", "trigger": "Shoot60", "frames": ["chars/body"], "fps": 8, "loop": true, "next": null },
                { "name": "Aim120", "trigger": "Shoot120", "frames": ["chars/body"], "fps": 8, "loop": true, "next": null } ] },
            { "name": "plain", "defaultState": "Idle", "states": [
                { "name": "Idle", "trigger": "Idle", "frames": ["chars/body"], "fps": 4, "loop": true, "next": null } ] },
            { "name": "hit", "defaultState": "Hit", "states": [
                { "name": "Hit", "trigger": "Hit", "frames": ["fx/hit_0", "fx/hit_1"], "fps": 20, "loop": false, "next": null } ] }
          ]
        }
        """);
}
