/*
 * Builds the bullet templates, then the pool list that refers to them by name. The order inside
 * Read matters, because the pool pass looks up what the first pass registered. Both passes read
 * all fields of an entry before deciding whether to keep it, so a bad name does not hide other
 * faults. Character reading later checks its bullets against both results.
 */
namespace Barricade.Game.Content;

/// <summary>Reads data/bullets.json: the normal bullet templates and the pool's bullet list.</summary>
internal static class BulletReader
{
    public const string File = "bullets.json";

    public static void Read(LoadContext context, ContentDraft draft)
    {
        var root = context.OpenData(File);
        if (root is null)
        {
            return;
        }

        foreach (var entry in root.Objects("bullets"))
        {
            var name = entry.Name("name");
            // A faulty name becomes empty here only so that the other fields are still read; the
            // entry is dropped below.
            var data = new BulletTemplateData(
                name ?? string.Empty,
                entry.NumberBetween("speedMoving", Limits.MinSpeed, Limits.MaxSpeed),
                entry.NumberBetween("timeLife", Limits.MinSeconds, Limits.MaxSeconds),
                entry.NumberBetween("colliderRadius", Limits.MinSize, Limits.MaxSize),
                entry.Flag("isEffect"),
                entry.ZeroOrBetween("timeEffect", Limits.MinSeconds, Limits.MaxSeconds),
                context.Sprite(entry, "imageBullet"),
                context.Controller(entry, "hitAnim", []));
            entry.RejectUnknown();
            if (name is null)
            {
                continue;
            }

            // The first template of a name stays; a second one is reported and not stored.
            if (draft.BulletTemplates.ContainsKey(name))
            {
                entry.Report("name", $"'{name}' names two bullet templates");
                continue;
            }

            // List and dictionary are filled together, so a name found in BulletTemplates also has
            // its data in Bullets. The Find in the pool pass relies on this.
            draft.Bullets.Add(data);
            draft.BulletTemplates[name] = context.Factories.Bullet(data);
        }

        // Holds the names already pooled. Add returns false for a second listing, whose amount is
        // then ignored.
        var pooled = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in root.Objects("pool"))
        {
            var name = entry.Name("bullet");
            var amount = entry.IntegerBetween("amount", 1, Limits.MaxCount);
            entry.RejectUnknown();

            if (name is null)
            {
                continue;
            }

            if (!draft.BulletTemplates.TryGetValue(name, out var template))
            {
                entry.Report("bullet", $"'{name}' is not a bullet template");
            }
            else if (!pooled.Add(name))
            {
                entry.Report("bullet", $"'{name}' is listed twice in the pool");
            }
            else
            {
                draft.Pool.Add(new PoolBulletData(draft.Bullets.Find(b => b.Name == name)!, template, amount));
            }
        }

        root.RejectUnknown();
    }
}
