/*
 * Reads ordinary kinds and then bosses through the same ReadZombie, so both obey the same ranges
 * and share one set of names. Each accepted entry becomes a ZombieDataSO with a template built by
 * the zombie factory, and is entered in the draft's list and its two name lookups. MapReader later
 * resolves map kinds and bosses by these names, so this must run first.
 */
using Barricade.Game.Framework;
using Barricade.Runtime.Content;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Content;

/// <summary>Reads data/zombies.json: the ordinary zombie kinds and the bosses, with their templates' tuning.</summary>
internal static class ZombieReader
{
    public const string File = "zombies.json";

    /// <summary>
    /// Triggers that each zombie's animation controller must define; Controller reports the ones it
    /// lacks but still returns the controller.
    /// </summary>
    private static readonly string[] ZombieTriggers =
        [Constant.ANIM_WALKING, Constant.ANIM_IDLE, Constant.ANIM_ATTACK, Constant.ANIM_DEAD, Constant.ANIM_TAKE_DAMAGE];

    public static void Read(LoadContext context, ContentDraft draft)
    {
        var root = context.OpenData(File);
        if (root is null)
        {
            return;
        }

        foreach (var entry in root.Objects("kinds"))
        {
            ReadZombie(context, draft, entry);
        }

        foreach (var entry in root.Objects("bosses"))
        {
            ReadZombie(context, draft, entry);
        }

        root.RejectUnknown();
    }

    private static void ReadZombie(LoadContext context, ContentDraft draft, JsonEntry entry)
    {
        var zombie = new ZombieDataSO
        {
            name = entry.Name("name") ?? string.Empty,
            visuals = context.Sprite(entry, "visuals"),
            anim = context.Controller(entry, "anim", ZombieTriggers),
            damage = entry.NumberBetween("damage", 0f, Limits.MaxAmount),
            attackSpeed = entry.ZeroOrBetween("attackSpeed", Limits.MinSeconds, Limits.MaxSeconds),
            exp = entry.NumberBetween("exp", 0f, Limits.MaxExperience),
            rangeShoot = entry.NumberBetween("rangeShoot", Limits.MinSize, Limits.MaxSize),
            health = entry.NumberBetween("health", Limits.MinAmount, Limits.MaxAmount),
            moveSpeed = entry.NumberBetween("moveSpeed", Limits.MinSpeed, Limits.MaxSpeed),
            amountZombieInPool = entry.IntegerBetween("amountZombieInPool", 1, Limits.MaxCount),
        };
        // These two values go to the template data rather than the zombie record, but must be read
        // before RejectUnknown so that they count as known fields.
        var circleRadius = entry.NumberBetween("circleRadius", Limits.MinSize, Limits.MaxSize);
        var changeColor = Colour(entry, "changeColor");
        entry.RejectUnknown();
        if (zombie.name.Length == 0)
        {
            return;
        }

        // The first entry with a name wins. A repeat, even a boss named like an ordinary kind,
        // stops here, before a template is built for it.
        if (!draft.ZombiesByName.TryAdd(zombie.name, zombie))
        {
            entry.Report("name", $"'{zombie.name}' names two zombie kinds");
            return;
        }

        // The record and its template refer to each other: the template data needs the finished
        // record, and zombiePf is set only once the factory returns. A factory must not expect
        // zombiePf to be filled while it runs.
        var templateData = new ZombieTemplateData(zombie.name, circleRadius, changeColor, zombie);
        zombie.zombiePf = context.Factories.Zombie(templateData);
        draft.Zombies.Add(zombie);
        draft.ZombieTemplates[zombie.name] = templateData;
    }

    /// <summary>
    /// White stands in for a missing or malformed colour, so the rest of the entry can still be
    /// read and checked.
    /// </summary>
    private static Color Colour(JsonEntry entry, string field)
    {
        var text = entry.Text(field);
        if (text is null)
        {
            return Color.White;
        }

        try
        {
            return Color.FromHex(text);
        }
        catch (FormatException)
        {
            entry.Report(field, $"'{text}' is not a colour like #RRGGBB or #RRGGBBAA");
            return Color.White;
        }
    }
}
