/*
 * Turns each entry of the maps list into a MapDataSO and appends the usable ones to the draft, in
 * list order. Read builds the record, then Kinds and Boss link it to zombies already in the draft,
 * sharing one set of names so that a boss can be checked against the kinds. Zombies, players and
 * the pet must therefore be in the draft before Read runs. Faults are reported and reading goes
 * on, so a map in the draft may still have reported problems.
 */
using Barricade.Game.Framework;
using Barricade.Runtime.Content;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Content;

/// <summary>Reads data/maps.json: the maps in order of opening, their zombie kinds, boss, looks and pace.</summary>
internal static class MapReader
{
    public const string File = "maps.json";

    public static void Read(LoadContext context, ContentDraft draft)
    {
        var root = context.OpenData(File);
        if (root is null)
        {
            return;
        }

        foreach (var entry in root.Objects("maps", whenEmpty: "no maps"))
        {
            // The fields are read before the name is judged, so an entry without a usable name
            // still gets its other faults reported.
            var map = new MapDataSO
            {
                name = entry.Name("name") ?? string.Empty,
                mapSprite = context.Sprite(entry, "mapSprite"),
                choiceMapSprite = context.Sprite(entry, "choiceMapSprite"),
                basesVisuals = Looks(context, entry),
                amountSpawn = entry.IntegerBetween("amountSpawn", 0, Limits.MaxSpawn),
                timeSpawn = entry.NumberBetween("timeSpawn", Limits.MinSeconds, Limits.MaxSeconds),
            };
            // Filled by Kinds and then consulted by Boss, so the two calls must stay in this
            // order.
            var keys = new HashSet<string>(StringComparer.Ordinal);
            map.characterDataSOs = Kinds(draft, entry, keys);
            map.bossDataSO = Boss(draft, entry, keys);
            entry.RejectUnknown();
            if (map.name.Length == 0)
            {
                continue;
            }

            // This clash and the next are reported without skipping the map, which still joins the
            // draft; only a missing or repeated map name keeps it out.
            if (StoreKeyNames.IsFixedKey(map.name))
            {
                entry.Report("name", $"'{map.name}' is a fixed store key; a map's name keys its open flag");
            }

            if (draft.Players.Exists(p => p.name == map.name))
            {
                entry.Report("name", $"'{map.name}' is also a playable character's name; both would key the same store flag");
            }

            if (draft.Maps.Exists(m => m.name == map.name))
            {
                entry.Report("name", $"'{map.name}' names two maps");
                continue;
            }

            draft.Maps.Add(map);
        }

        root.RejectUnknown();
    }

    /// <summary>
    /// A look whose sprite fails to load is dropped, so the array can be shorter than the list and
    /// later looks move down an index.
    /// </summary>
    private static Sprite[] Looks(LoadContext context, JsonEntry entry)
    {
        var names = entry.Texts("basesVisuals", whenEmpty: "a map needs at least one barrier look");
        var looks = new List<Sprite>();
        foreach (var (where, name) in names)
        {
            var sprite = context.SpriteAt(entry.File, where, name);
            if (sprite is not null)
            {
                looks.Add(sprite);
            }
        }

        return [.. looks];
    }

    /// <summary>The map's zombie kinds in pool order; their names key the pool and the registry, so they must differ.</summary>
    private static CharacterDataSO[] Kinds(ContentDraft draft, JsonEntry entry, HashSet<string> keys)
    {
        var names = entry.Texts("kinds", whenEmpty: "a map needs at least one zombie kind");
        var kinds = new List<CharacterDataSO>();
        foreach (var (where, text) in names)
        {
            // Names are composed before lookup and comparison, so two spellings that compose to
            // the same text count as one kind.
            var name = CanonicalText.Composed(text);
            var zombie = Zombie(draft, where, name, entry);
            if (zombie is null)
            {
                continue;
            }

            // Only known zombies reach this set; an unknown name listed twice is reported as
            // unknown both times.
            if (!keys.Add(name))
            {
                entry.ReportAt(where, $"'{name}' is listed twice among the map's kinds");
                continue;
            }

            kinds.Add(zombie);
        }

        return [.. kinds];
    }

    /// <summary>The boss, or none for a JSON null: a map may have no boss.</summary>
    private static ZombieDataSO? Boss(ContentDraft draft, JsonEntry entry, HashSet<string> keys)
    {
        var name = entry.NameOrNull("boss");
        if (name is null)
        {
            return null;
        }

        // A boss that repeats a kind's name is reported but still returned.
        var boss = Zombie(draft, entry.Where("boss"), name, entry);
        if (boss is not null && keys.Contains(name))
        {
            entry.Report("boss", $"'{name}' is also one of the map's kinds; the boss needs a name of its own");
        }

        return boss;
    }

    /// <summary>
    /// Looks the name up among ordinary kinds and bosses alike, since both share one dictionary. On
    /// a miss, the message says whether the name belongs to a player or the pet.
    /// </summary>
    private static ZombieDataSO? Zombie(ContentDraft draft, string where, string name, JsonEntry entry)
    {
        if (draft.ZombiesByName.TryGetValue(name, out var zombie))
        {
            return zombie;
        }

        var what = draft.Players.Exists(p => p.name == name) ? " (it is a playable character)"
            : draft.Pet?.name == name ? " (it is the pet)"
            : string.Empty;
        entry.ReportAt(where, $"'{name}' is not a zombie kind{what}");
        return null;
    }
}
