/*
 * Breaks a small, valid set of content files in one chosen way and checks that loading is refused
 * with a message naming the file, the entry and the field. Most rules sit in a table that pairs a
 * fault with the start of its message, and a single theory runs the table; rules needing several
 * faults, raw file text or special files have tests of their own. Each test builds its own
 * ContentFixture, changes its JSON trees, its raw overrides or its special files, and only then
 * loads. The small helpers at the end return live nodes of those trees, so an assignment through
 * them changes what the loader is given. Two tests use valid variations of the files to show what
 * must stay accepted.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Barricade.Game.Content;
using Barricade.TestSupport;

namespace Barricade.Game.Tests.Content;

/// <summary>Each checking rule on the small fixture with one fault put in: the load fails and names the fault.</summary>
public sealed class ContentCheckingTests
{
    private static readonly Dictionary<string, (Action<ContentFixture> Break, string Message)> Cases = new()
    {
        ["unknown field"] = (
            f => Player(f, 0)["damag"] = 1,
            "characters.json: players[0].damag: unknown field"),
        ["unknown top-level field"] = (
            f => f["maps.json"]["map"] = new JsonArray(),
            "maps.json: map: unknown field"),
        ["missing field"] = (
            f => Kind(f, 0).Remove("health"),
            "zombies.json: kinds[0].health: missing field"),
        ["missing section"] = (
            f => f["battle.json"].Remove("upgrades"),
            "battle.json: upgrades: missing field"),
        ["text where a whole number belongs"] = (
            f => Map(f, 0)["amountSpawn"] = "many",
            "maps.json: maps[0].amountSpawn: must be a whole number, found the text \"many\""),
        ["fraction where a whole number belongs"] = (
            f => ((JsonObject)f["bullets.json"]["pool"]![0]!)["amount"] = 2.5,
            "bullets.json: pool[0].amount: must be a whole number, found the number 2.5"),
        ["text where a flag belongs"] = (
            f => Bullet(f, 1)["isEffect"] = "yes",
            "bullets.json: bullets[1].isEffect: must be true or false, found the text \"yes\""),
        ["number where a text belongs"] = (
            f => Map(f, 1)["name"] = 7,
            "maps.json: maps[1].name: must be a text, found the number 7"),
        ["entry that is not an object"] = (
            f => ((JsonArray)f["zombies.json"]["bosses"]!).Add("giant"),
            "zombies.json: bosses[1]: must be an object, found the text \"giant\""),
        ["two playable characters of one name"] = (
            f => Player(f, 1)["name"] = "alpha",
            "characters.json: players[1].name: 'alpha' names two playable characters"),
        ["two maps of one name"] = (
            f => Map(f, 1)["name"] = "first",
            "maps.json: maps[1].name: 'first' names two maps"),
        ["a map named like a character"] = (
            f => Map(f, 1)["name"] = "beta",
            "maps.json: maps[1].name: 'beta' is also a playable character's name; both would key the same store flag"),
        ["a kind twice in a map"] = (
            f => Map(f, 0)["kinds"] = new JsonArray("shambler", "sprinter", "shambler"),
            "maps.json: maps[0].kinds[2]: 'shambler' is listed twice among the map's kinds"),
        ["the boss also a kind of its map"] = (
            f => Map(f, 0)["boss"] = "sprinter",
            "maps.json: maps[0].boss: 'sprinter' is also one of the map's kinds; the boss needs a name of its own"),
        ["a boss that is not a zombie kind"] = (
            f => Map(f, 0)["boss"] = "Chief",
            "maps.json: maps[0].boss: 'Chief' is not a zombie kind"),
        ["a playable character as a boss"] = (
            f => Map(f, 1)["boss"] = "alpha",
            "maps.json: maps[1].boss: 'alpha' is not a zombie kind (it is a playable character)"),
        ["a kind that is not a zombie kind"] = (
            f => Map(f, 1)["kinds"] = new JsonArray("pet"),
            "maps.json: maps[1].kinds[0]: 'pet' is not a zombie kind (it is the pet)"),
        ["a map with no zombie kinds"] = (
            f => Map(f, 0)["kinds"] = new JsonArray(),
            "maps.json: maps[0].kinds: a map needs at least one zombie kind"),
        ["a map with no barrier looks"] = (
            f => Map(f, 1)["basesVisuals"] = new JsonArray(),
            "maps.json: maps[1].basesVisuals: a map needs at least one barrier look"),
        ["a barrier look that is not a text"] = (
            f => Map(f, 0)["basesVisuals"] = new JsonArray(3),
            "maps.json: maps[0].basesVisuals[0]: must be a text, found the number 3"),
        ["two zombie kinds of one name"] = (
            f => Boss(f, 0)["name"] = "shambler",
            "zombies.json: bosses[0].name: 'shambler' names two zombie kinds"),
        ["a playable character with exp 0"] = (
            f => Player(f, 0)["exp"] = 0,
            "characters.json: players[0].exp: must be between 1 and 1000000, found 0"),
        ["a playable character with negative exp"] = (
            f => Player(f, 1)["exp"] = -5,
            "characters.json: players[1].exp: must be between 1 and 1000000, found -5"),
        ["a hero's description that is not a text"] = (
            f => Player(f, 1)["description"] = 7,
            "characters.json: players[1].description: must be a text or null, found the number 7"),
        ["a sprite not listed"] = (
            f => Player(f, 1)["visualsSelected"] = "chars/missing",
            "characters.json: players[1].visualsSelected: sprite 'chars/missing' is not listed in sprites.json"),
        ["a sprite whose picture file is missing"] = (
            f => f.Overrides["sprites/maps/looks_2.png"] = null,
            "maps.json: maps[0].basesVisuals[2]: sprite 'maps/looks_2' has no readable picture (sprites/maps/looks_2.png)"),
        ["a controller frame whose picture file is missing"] = (
            f => f.Overrides["sprites/fx/hit_1.png"] = null,
            "bullets.json: bullets[0].hitAnim: animation controller 'hit': state 'Hit' shows a frame without a picture ("),
        ["a controller that does not exist"] = (
            f => Kind(f, 1)["anim"] = "sprinter",
            "zombies.json: kinds[1].anim: animation controller 'sprinter' is not in animations.json"),
        ["a sound file that is missing"] = (
            f => f.Overrides["sounds/shot.wav"] = null,
            "audio.json: clips.gunSound: sound file sounds/shot.wav not found"),
        ["a click sound that is missing"] = (
            f => ((JsonObject)f["audio.json"]["clips"]!)["buttonSound"] = new JsonArray("sounds/click_1.wav", "sounds/click_9.wav"),
            "audio.json: clips.buttonSound[1]: sound file sounds/click_9.wav not found"),
        ["a sound file that is not a WAV"] = (
            f => f.Overrides["sounds/home.wav"] = "not a sound"u8.ToArray(),
            "audio.json: music.home: sound file sounds/home.wav cannot be read: "),
        ["a zombie controller without Dead"] = (
            f => DropState(f, "zombie", "Dead"),
            "zombies.json: kinds[0].anim: animation controller 'zombie' lacks the trigger 'Dead'"),
        ["a player controller without Shoot120"] = (
            f => DropState(f, "shooter", "Aim120"),
            "characters.json: players[0].anim: animation controller 'shooter' lacks the trigger 'Shoot120'"),
        ["a boss whose controller lacks a zombie trigger"] = (
            f => Boss(f, 0)["anim"] = "plain",
            "zombies.json: bosses[0].anim: animation controller 'plain' lacks the trigger 'Walking'"),
        ["a shooter's bullet absent from the pool"] = (
            f => ((JsonArray)f["bullets.json"]["pool"]!).RemoveAt(1),
            "characters.json: players[1].bulletPf: 'b_two' is not in the pool's bullet list (bullets.json: pool)"),
        ["the pet's bullet absent from the pool"] = (
            f => ((JsonArray)f["bullets.json"]["pool"]!).RemoveAt(0),
            "characters.json: pet.bulletPf: 'b_one' is not in the pool's bullet list (bullets.json: pool)"),
        ["a shooter's bullet that does not exist"] = (
            f => Player(f, 0)["bulletPf"] = "b_three",
            "characters.json: players[0].bulletPf: 'b_three' is not a bullet template in bullets.json"),
        ["a pool entry for no bullet"] = (
            f => ((JsonArray)f["bullets.json"]["pool"]!).Add(new JsonObject { ["bullet"] = "b_nine", ["amount"] = 3 }),
            "bullets.json: pool[2].bullet: 'b_nine' is not a bullet template"),
        ["a bullet twice in the pool"] = (
            f => ((JsonArray)f["bullets.json"]["pool"]!).Add(new JsonObject { ["bullet"] = "b_one", ["amount"] = 3 }),
            "bullets.json: pool[2].bullet: 'b_one' is listed twice in the pool"),
        ["a skill button that never unlocks"] = (
            f => ((JsonObject)f["skills.json"]["ice"]!)["lvActivate"] = 1,
            "skills.json: ice.lvActivate: must be between 2 and 10000, found 1"),
        ["an empty pool for a zombie kind"] = (
            f => Kind(f, 1)["amountZombieInPool"] = 0,
            "zombies.json: kinds[1].amountZombieInPool: must be between 1 and 10000, found 0"),
        ["a colour that is not one"] = (
            f => Kind(f, 0)["changeColor"] = "red",
            "zombies.json: kinds[0].changeColor: 'red' is not a colour like #RRGGBB or #RRGGBBAA"),
        ["a fault in the sprite index itself"] = (
            f => ((JsonObject)f["sprites.json"]["sprites"]![0]!)["pixelsPerUnit"] = 0,
            "sprites.json: sprites[0].pixelsPerUnit: must be between 1 and 100000, found 0"),
        ["a sound outside the content folder"] = (
            f => ((JsonObject)f["audio.json"]["clips"]!)["loadGun"] = "/dev/zero",
            "audio.json: clips.loadGun: must be a relative path inside the content folder, of letters, digits, '_', '-', '.' and '/', found '/dev/zero'"),
        ["a sound that climbs out of the content folder"] = (
            f => ((JsonObject)f["audio.json"]["clips"]!)["gunSound"] = "sounds/../../secret.wav",
            "audio.json: clips.gunSound: must be a relative path inside the content folder, of letters, digits, '_', '-', '.' and '/', found 'sounds/../../secret.wav'"),
        ["a zombie pool of hundreds of millions"] = (
            f => Kind(f, 0)["amountZombieInPool"] = 300_000_000,
            "zombies.json: kinds[0].amountZombieInPool: must be between 1 and 10000, found 300000000"),
        ["an experience whose levels never end"] = (
            f => Player(f, 0)["exp"] = 3.4e38,
            "characters.json: players[0].exp: must be between 1 and 1000000, found 3.4E+38"),
        ["a spawn line wider than the field"] = (
            f => ((JsonObject)f["battle.json"]["spawn"]!)["limitPosX"] = 1e30,
            "battle.json: spawn.limitPosX: must be between 0 and 2.8125, found 1E+30"),
        ["a map that never ends"] = (
            f => Map(f, 0)["amountSpawn"] = int.MaxValue,
            "maps.json: maps[0].amountSpawn: must be between 0 and 100000, found 2147483647"),
        ["a range too short to ever hit"] = (
            f => Player(f, 0)["rangeShoot"] = 1e-30,
            "characters.json: players[0].rangeShoot: must be between 1 and 100, found 1E-30"),
        ["a missing data file"] = (
            f => f.Files.Remove("skills.json"),
            "skills.json: file not found ("),
        ["a data file that is not JSON"] = (
            f => f.Overrides["data/battle.json"] = "{ \"prices\": "u8.ToArray(),
            "battle.json: not valid JSON at line 1, byte 13: "),
        ["a comma after a data file's last entry"] = (
            f => f.Overrides["data/battle.json"] = "{\n  \"prices\": { \"revival\": 5, \"pet\": 8, },\n}"u8.ToArray(),
            "battle.json: not valid JSON at line 2, byte 39: a comma after the last entry of a list or an object; JSON allows none there, remove it"),
        ["a data file saved as UTF-16"] = (
            f => f.Overrides["data/zombies.json"] = [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(f["zombies.json"].ToJsonString())],
            "zombies.json: is saved as UTF-16 (little-endian), not UTF-8; save the file as UTF-8"),
        ["a data file saved as UTF-16 without its mark"] = (
            f => f.Overrides["data/skills.json"] = Encoding.BigEndianUnicode.GetBytes(f["skills.json"].ToJsonString()),
            "skills.json: is saved as UTF-16 (big-endian), not UTF-8; save the file as UTF-8"),
        ["a data file saved as UTF-32"] = (
            f => f.Overrides["data/audio.json"] = [.. Encoding.UTF32.GetPreamble(), .. Encoding.UTF32.GetBytes(f["audio.json"].ToJsonString())],
            "audio.json: is saved as UTF-32 (little-endian), not UTF-8; save the file as UTF-8"),
        ["a data file saved in a single-byte code page"] = (
            f => f.Overrides["data/maps.json"] = Encoding.Latin1.GetBytes("{\n  \"maps\": [ { \"name\": \"caf\u00e9\" } ]\n}"),
            "maps.json: is not UTF-8 at line 2, byte 27: found the byte 0xE9, as a code page such as Latin-1 or Windows-1252 writes; save the file as UTF-8"),
        ["two zombie kinds whose names differ only in Unicode form"] = (
            f => (Kind(f, 0)["name"], Kind(f, 1)["name"]) = ("caf\u00e9", "cafe\u0301"),
            "zombies.json: kinds[1].name: 'caf\u00e9' names two zombie kinds"),
        ["two maps whose names differ only in Unicode form"] = (
            f => (Map(f, 0)["name"], Map(f, 1)["name"]) = ("\u00c5land", "A\u030aland"),
            "maps.json: maps[1].name: '\u00c5land' names two maps"),
        ["a zombie that strikes every 1e-45 s"] = (
            f => Kind(f, 0)["attackSpeed"] = 1e-45,
            "zombies.json: kinds[0].attackSpeed: must be 0 or between 0.01 and 3600, found 1E-45"),
        ["a gun that reloads in a billionth of a second"] = (
            f => Player(f, 1)["timeReload"] = 1e-9,
            "characters.json: players[1].timeReload: must be 0 or between 0.01 and 3600, found 1E-09"),
    };

    /// <summary>
    /// Hands the theory names only and leaves the delegates in the table, because xUnit can
    /// serialise strings and so list each case as a test of its own. A case added to the table is
    /// picked up here without further change.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    /// <summary>
    /// Runs once for each name in the table. A new rule that can be shown with one fault and one
    /// message needs only a table entry, not a new method.
    /// </summary>
    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_broken_fixture_fails_naming_file_entry_and_field(string name)
    {
        // A fixture for each case keeps one case's fault out of the next, since Break changes the
        // fixture in place.
        using var fixture = new ContentFixture();
        // The lookup can't miss, as the names come from the keys of this same table.
        var (breakIt, message) = Cases[name];
        breakIt(fixture);

        // The fault has to be in place before this call, because the load is what turns the
        // fixture's state into a result.
        var result = fixture.Load();

        Assert.False(result.Succeeded);
        // A refused load hands out no content at all, not the part that was readable, so a caller
        // can't start a game on half the data.
        Assert.Null(result.Content);
        var texts = result.Problems.Select(p => p.ToString()).ToList();
        // One matching problem is enough, because a single fault can set off others: a renamed
        // boss, for example, may leave a map pointing at the old name. The ordinal comparison
        // matters for the Unicode cases, where a culture-aware one could take a composed and a
        // decomposed letter as equal; here the message must carry the composed form.
        Assert.Contains(texts, t => t.StartsWith(message, StringComparison.Ordinal));
        // The log must hold the same texts in the same order as the result, so a problem that is
        // returned but not logged, logged twice or worded differently fails the case.
        Assert.Equal(texts, fixture.LogLines.Errors);
    }

    /// <summary>
    /// Character and map names are used as store keys, next to fixed keys such as these. A map
    /// named "Coin" would share one entry with the coin count, so opening the map and paying out
    /// coins would overwrite each other.
    /// </summary>
    [Theory]
    [InlineData("SelectedPlayer")]
    [InlineData("SelectedMap")]
    [InlineData("Music")]
    [InlineData("Sound")]
    [InlineData("Coin")]
    public void A_character_or_map_named_like_a_fixed_store_key_is_refused(string key)
    {
        // The same key goes to a character and to a map in one fixture, so both checks are tested
        // by one load.
        using var fixture = new ContentFixture();
        Player(fixture, 1)["name"] = key;
        Map(fixture, 0)["name"] = key;

        var result = fixture.Load();

        var texts = result.Problems.Select(p => p.ToString()).ToList();
        // Looks for each line by itself rather than comparing the whole list, since renaming both
        // to one key can also break the rule that a map and a character may not share a name.
        Assert.Contains($"characters.json: players[1].name: '{key}' is a fixed store key; a character's name keys its ownership flag", texts);
        Assert.Contains($"maps.json: maps[0].name: '{key}' is a fixed store key; a map's name keys its open flag", texts);
    }

    /// <summary>
    /// Checking goes on after a problem, within a file as well as across files, so an author can
    /// correct everything after one run.
    /// </summary>
    [Fact]
    public void Every_problem_is_reported_not_just_the_first()
    {
        // Five faults go in, spread over four data files; the missing sound counts against
        // audio.json, which refers to it, and not against the sound file.
        using var fixture = new ContentFixture();
        Player(fixture, 0)["exp"] = 0;
        // Adds a field the format doesn't know. It is expected after the exp problem, although
        // both belong to the same player.
        Player(fixture, 0)["speed"] = 3;
        Map(fixture, 1)["boss"] = "Brute";
        // The null override leaves the file out while audio.json still names it.
        fixture.Overrides["sounds/warning.wav"] = null;
        ((JsonObject)fixture["battle.json"]["countdowns"]!).Remove("notice");

        var result = fixture.Load();

        // Compares the full list, so order and count are part of the rule: characters, maps,
        // audio, then battle. An extra problem caused by one of these faults would fail the test
        // too. Changing the order in which files are checked means changing this list.
        Assert.Equal(
            [
                "characters.json: players[0].exp: must be between 1 and 1000000, found 0",
                "characters.json: players[0].speed: unknown field",
                "maps.json: maps[1].boss: 'Brute' is not a zombie kind",
                "audio.json: clips.warningSound: sound file sounds/warning.wav not found",
                "battle.json: countdowns.notice: missing field",
            ],
            result.Problems.Select(p => p.ToString()));
    }

    /// <summary>
    /// Covers two ways for a list to end up empty: the value is no list at all, or it is a list
    /// whose only entry is unusable. Either way the first problem names the wrong value and the
    /// second says that nothing is left.
    /// </summary>
    [Fact]
    public void A_list_that_is_not_an_array_is_reported_as_such_and_then_as_empty()
    {
        using var fixture = new ContentFixture();
        // A text in place of the list gives "must be a list", after which the loader goes on as if
        // there were no maps.
        fixture["maps.json"]["maps"] = "all";
        // This is a proper list, so the complaint is about entry 0; that entry is dropped, which
        // leaves no playable character.
        fixture["characters.json"]["players"] = new JsonArray("alpha");

        var result = fixture.Load();

        // The exact list also shows that neither empty list sets off further complaints elsewhere,
        // such as about references to entries that are gone.
        Assert.Equal(
            [
                "characters.json: players[0]: must be an object, found the text \"alpha\"",
                "characters.json: players: no playable characters",
                "maps.json: maps: must be a list, found the text \"all\"",
                "maps.json: maps: no maps",
            ],
            result.Problems.Select(p => p.ToString()));
    }

    /// <summary>
    /// A JsonObject holds a field name only once, so this fault can't be made in the parsed tree
    /// and has to be put into the written text.
    /// </summary>
    [Fact]
    public void A_field_given_twice_is_refused()
    {
        using var fixture = new ContentFixture();
        // Puts the files on disk first, so that there is text to edit.
        fixture.Write();
        var path = Path.Combine(fixture.Dir, "data", "maps.json");
        // Relies on the fixture writing JSON without spaces and on the first map having a
        // timeSpawn of 2. If either changes, nothing is replaced, the files stay valid and the
        // assertion below fails.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"timeSpawn\":2", "\"timeSpawn\":2,\"timeSpawn\":3", StringComparison.Ordinal));

        // Calls the loader on the folder directly, so that it reads the edited text and not a
        // version made from the fixture's trees.
        var result = Barricade.Game.Content.ContentLoader.Load(fixture.Dir, new Runtime.Diagnostics.Log());

        Assert.Contains("maps.json: maps[0].timeSpawn: field given twice", result.Problems.Select(p => p.ToString()));
    }

    /// <summary>Each kind of content file the loader opens: a data file, a picture, a sound.</summary>
    private static readonly Dictionary<string, string> FileKinds = new()
    {
        ["data/maps.json"] = "maps.json: cannot be read: '{0}' ",
        ["sprites/maps/looks_2.png"] = "sprites.json: sprites[12]: picture '{0}' cannot be read ('{0}' ",
        ["sounds/shot.wav"] = "audio.json: clips.gunSound: sound file sounds/shot.wav cannot be read: '{0}' ",
    };

    /// <summary>
    /// Pairs each path in FileKinds with each special file, so a new entry in either is tested
    /// against all of the other.
    /// </summary>
    public static TheoryData<string, string> SpecialFiles()
    {
        var cases = new TheoryData<string, string>();
        foreach (var path in FileKinds.Keys)
        {
            foreach (var special in SpecialFile.All)
            {
                // Passes the special file's name instead of the object, which keeps the data to
                // plain strings; the test looks the object up again by that name.
                cases.Add(path, special.Name);
            }
        }

        return cases;
    }

    /// <summary>
    /// Each kind of content file is read by its own part of the loading and words its refusal
    /// differently, hence a template per path. The load runs on a second thread so that a hang
    /// becomes a failed test instead of a stuck run.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpecialFiles))]
    public void A_content_file_that_is_not_a_regular_file_is_refused_with_one_line_naming_it(string path, string what)
    {
        // On Windows the cases end here and count as passed without a load.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var special = SpecialFile.Named(what);
        using var fixture = new ContentFixture();
        // Keyed by the path relative to the content folder, as the overrides are.
        fixture.Specials[path] = special;
        ContentLoadResult? result = null;

        // A named pipe opened for reading waits for a writer that never comes: the load must not open it.
        var load = new Thread(() => result = fixture.Load()) { IsBackground = true };
        load.Start();
        // Join returning true means the thread has ended, so the result it assigned is visible
        // here. On a timeout the assertion fails, and the thread, being a background one, doesn't
        // keep the process alive.
        Assert.True(load.Join(TimeSpan.FromSeconds(30)), $"{special} at {path}: no answer within 30 s");

        var full = Path.Combine(fixture.Dir, path);
        // Fills the full path into the template wherever {0} stands, which is twice for a picture,
        // then appends the special file's own refusal. For data/maps.json this gives "maps.json:
        // cannot be read: ", the quoted full path, a space and the refusal.
        var line = string.Format(CultureInfo.InvariantCulture, FileKinds[path], full) + special.Refusal;
        Assert.Null(result!.Content);
        // Only the start has to match, and other problems may stand beside it, as an unreadable
        // file can leave references to it unresolved.
        Assert.Contains(result.Problems, p => p.ToString().StartsWith(line, StringComparison.Ordinal));
    }

    /// <summary>
    /// The mark is allowed for UTF-8, in contrast to the UTF-16 and UTF-32 cases in the table,
    /// which are refused with or without one.
    /// </summary>
    [Fact]
    public void Data_files_saved_with_a_byte_order_mark_load()
    {
        using var fixture = new ContentFixture();
        foreach (var (name, json) in fixture.Files)
        {
            // Puts the three bytes of the UTF-8 mark before otherwise unchanged JSON. Files is
            // keyed by bare name but overrides by path, hence the data/ prefix. Only the overrides
            // change inside the loop, so walking Files stays valid.
            fixture.Overrides[$"data/{name}"] = [.. "\uFEFF"u8, .. Encoding.UTF8.GetBytes(json.ToJsonString())];
        }

        var result = fixture.Load();

        // Also shows that the fixture's own data is free of problems, which the other tests depend
        // on when they blame the fault they put in.
        Assert.Empty(result.Problems);
        Assert.NotNull(result.Content);
    }

    /// <summary>
    /// Names are compared regardless of whether an accented letter is one code point or a letter
    /// plus a combining mark, so files saved by different editors can refer to each other.
    /// </summary>
    [Fact]
    public void A_name_written_in_either_Unicode_form_is_one_name()
    {
        using var fixture = new ContentFixture();
        // Renames the second kind, until now "sprinter", using e plus a combining accent; the map
        // below asks for it with the single-character form.
        Kind(fixture, 1)["name"] = "cafe\u0301";
        Map(fixture, 1)["kinds"] = new JsonArray("caf\u00e9");

        var result = fixture.Load();

        // The one problem left comes from the first map, which still lists the old name. The
        // second map's reference is absent from the list, which proves that the two forms were
        // matched.
        Assert.Equal(["maps.json: maps[0].kinds[1]: 'sprinter' is not a zombie kind"], result.Problems.Select(p => p.ToString()));
    }

    /// <summary>
    /// Returns the node inside the fixture's tree, not a copy, so setting a field on it is the
    /// fault itself. The index is the one shown in messages, as in players[1].
    /// </summary>
    private static JsonObject Player(ContentFixture f, int index) => (JsonObject)f["characters.json"]["players"]![index]!;

    /// <summary>
    /// Ordinary zombies only; bosses are in a list of their own, yet names must differ across both
    /// lists, as the case with a boss named "shambler" shows.
    /// </summary>
    private static JsonObject Kind(ContentFixture f, int index) => (JsonObject)f["zombies.json"]["kinds"]![index]!;

    /// <summary>
    /// The fixture has a single boss, at index 0, which is why the entry added in the table is
    /// reported as bosses[1].
    /// </summary>
    private static JsonObject Boss(ContentFixture f, int index) => (JsonObject)f["zombies.json"]["bosses"]![index]!;

    private static JsonObject Map(ContentFixture f, int index) => (JsonObject)f["maps.json"]["maps"]![index]!;

    /// <summary>
    /// Reaches the bullet templates, not the pool entries, which sit in the separate "pool" list of
    /// the same file and refer to templates by name.
    /// </summary>
    private static JsonObject Bullet(ContentFixture f, int index) => (JsonObject)f["bullets.json"]["bullets"]![index]!;

    /// <summary>
    /// Takes one state out of a named controller so that a trigger goes missing. The state and the
    /// trigger can have different names: dropping "Aim120" is what makes the loader miss
    /// "Shoot120".
    /// </summary>
    private static void DropState(ContentFixture f, string controller, string state)
    {
        foreach (var c in (JsonArray)f["animations.json"]["controllers"]!)
        {
            // A controller name that matches nothing changes nothing; the load then succeeds and
            // the case fails on its first assertion.
            if ((string?)c!["name"] == controller)
            {
                var states = (JsonArray)c["states"]!;
                // First throws if the controller has no such state, so a misspelt state name shows
                // up at once. The removal touches the inner list only, which leaves the loop over
                // controllers undisturbed.
                states.Remove(states.First(s => (string?)s!["name"] == state));
            }
        }
    }
}
