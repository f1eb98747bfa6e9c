/*
 * Reads the playable characters and the pet into the draft. Both go through ReadShooter for the
 * fields they share, and Read adds the ones that only players have. Bullets must have been read
 * before, since Bullet resolves each name against the draft's templates and pool. Entries are read
 * in full before a bad name drops them, so their other faults are reported too.
 */
using Barricade.Game.Framework;
using Barricade.Runtime.Content;

namespace Barricade.Game.Content;

/// <summary>Reads data/characters.json: the playable characters in selection order, and the pet.</summary>
internal static class CharacterReader
{
    public const string File = "characters.json";

    /// <summary>
    /// Passed along with a player's controller name when it is looked up; the pet passes an empty
    /// list instead.
    /// </summary>
    private static readonly string[] PlayerTriggers = [Constant.ANIM_SHOOT_60, Constant.ANIM_SHOOT_120];

    public static void Read(LoadContext context, ContentDraft draft)
    {
        var root = context.OpenData(File);
        if (root is null)
        {
            return;
        }

        foreach (var entry in root.Objects("players", whenEmpty: "no playable characters"))
        {
            // The description is optional: an absent field and a JSON null both give an empty
            // text, and asking Has first avoids a missing-field report.
            var player = new PlayerDataSO
            {
                visualsSelected = context.Sprite(entry, "visualsSelected"),
                price = entry.IntegerBetween("price", 0, Limits.MaxPrice),
                description = entry.Has("description") ? entry.TextOrNull("description") ?? string.Empty : string.Empty,
            };
            ReadShooter(context, draft, entry, player, PlayerTriggers);
            player.exp = entry.NumberBetween("exp", 1f, Limits.MaxExperience);
            player.health = entry.NumberBetween("health", Limits.MinAmount, Limits.MaxAmount);
            var gun = context.Sprite(entry, "gun");
            entry.RejectUnknown();
            // ReadShooter leaves the name empty when it was missing or faulty. Without a name the
            // character cannot be told apart or key its gun, so it is not stored.
            if (player.name.Length == 0)
            {
                continue;
            }

            // There is no continue here, so the same name is still checked for duplicates. The
            // report alone makes the load fail.
            if (StoreKeyNames.IsFixedKey(player.name))
            {
                entry.Report("name", $"'{player.name}' is a fixed store key; a character's name keys its ownership flag");
            }

            // The comparison is exact, so names differing only in case count as two characters.
            // The first one stays in the list.
            if (draft.Players.Exists(p => p.name == player.name))
            {
                entry.Report("name", $"'{player.name}' names two playable characters");
                continue;
            }

            draft.Players.Add(player);
            // A gun that could not be resolved leaves no entry, so the dictionary holds no null
            // values.
            if (gun is not null)
            {
                draft.PlayerGuns[player.name] = gun;
            }
        }

        // When the object is missing, Object reports it and the draft's Pet stays null.
        var pet = root.Object("pet");
        if (pet is not null)
        {
            var data = new CharacterDataSO();
            ReadShooter(context, draft, pet, data, []);
            pet.RejectUnknown();
            draft.Pet = data;
        }

        root.RejectUnknown();
    }

    /// <summary>The fields every shooter has: looks, bullet and gun.</summary>
    private static void ReadShooter(LoadContext context, ContentDraft draft, JsonEntry entry, CharacterDataSO data, IReadOnlyList<string> triggers)
    {
        // An empty name tells Read to drop a player.
        data.name = entry.Name("name") ?? string.Empty;
        data.visuals = context.Sprite(entry, "visuals");
        data.anim = context.Controller(entry, "anim", triggers);
        data.bulletPf = Bullet(draft, entry);
        data.damage = entry.NumberBetween("damage", 0f, Limits.MaxAmount);
        data.attackSpeed = entry.ZeroOrBetween("attackSpeed", Limits.MinSeconds, Limits.MaxSeconds);
        data.rangeShoot = entry.NumberBetween("rangeShoot", Limits.MinReach, Limits.MaxSize);
        data.timeReload = entry.ZeroOrBetween("timeReload", Limits.MinSeconds, Limits.MaxSeconds);
        data.amountBullet = entry.IntegerBetween("amountBullet", 1, Limits.MaxCount);
    }

    /// <summary>The shooter's bullet template, which the pool must prepare, or the gun would never get one.</summary>
    private static Runtime.Core.Template? Bullet(ContentDraft draft, JsonEntry entry)
    {
        var name = entry.Name("bulletPf");
        if (name is null)
        {
            return null;
        }

        // If the bullet file could not be read there are no templates, so each character's bullet
        // name is reported here as well.
        if (!draft.BulletTemplates.TryGetValue(name, out var template))
        {
            entry.Report("bulletPf", $"'{name}' is not a bullet template in {BulletReader.File}");
            return null;
        }

        // The template is still returned after this report, since the name itself is valid; the
        // recorded problem stops the content from being used.
        if (!draft.Pool.Exists(p => p.Bullet.Name == name))
        {
            entry.Report("bulletPf", $"'{name}' is not in the pool's bullet list ({BulletReader.File}: pool)");
        }

        return template;
    }
}
