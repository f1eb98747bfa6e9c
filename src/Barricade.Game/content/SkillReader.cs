/*
 * Reads three fixed sections of the skills file, and for each stores a tuning record and the
 * template its factory builds from that record. Both are filed in the draft under the section key,
 * such as "ice", not under the name given in the data. A section that cannot be read is skipped
 * and the others still load.
 */
namespace Barricade.Game.Content;

/// <summary>Reads data/skills.json: the ice projectile, the rocket and the bomb, with their buttons.</summary>
internal static class SkillReader
{
    public const string File = "skills.json";

    public const string Ice = "ice";
    public const string Rocket = "rocket";
    public const string Bomb = "bomb";

    public static void Read(LoadContext context, ContentDraft draft)
    {
        var root = context.OpenData(File);
        if (root is null)
        {
            return;
        }

        foreach (var skill in (string[])[Ice, Rocket, Bomb])
        {
            var entry = root.Object(skill);
            if (entry is null)
            {
                continue;
            }

            // Zero passes for timeLife, timeEffect and time, but a value between 0 and 0.01, such
            // as 0.005, is out of range. Only the rocket reads speedRotation; for the others the
            // field stays unread when RejectUnknown runs.
            var data = new SkillProjectileData(
                entry.Text("name") ?? string.Empty,
                entry.NumberBetween("speedMoving", Limits.MinSpeed, Limits.MaxSpeed),
                skill == Rocket ? entry.NumberBetween("speedRotation", Limits.MinSpeed, Limits.MaxTurn) : 0f,
                entry.ZeroOrBetween("timeLife", Limits.MinSeconds, Limits.MaxSeconds),
                entry.NumberBetween("damageSkill", 0f, Limits.MaxAmount),
                entry.Flag("isEffect"),
                entry.ZeroOrBetween("timeEffect", Limits.MinSeconds, Limits.MaxSeconds),
                entry.NumberBetween("colliderRadius", Limits.MinSize, Limits.MaxSize),
                context.Sprite(entry, "picture"),
                context.Controller(entry, "detonation", []),
                entry.ZeroOrBetween("time", Limits.MinSeconds, Limits.MaxSeconds),
                // No level-change event carries level 1, so a button set to 1 or less would never unlock.
                entry.IntegerBetween("lvActivate", 2, Limits.MaxCount));
            entry.RejectUnknown();
            draft.Skills[skill] = data;
            // The last arm takes any key but ice and rocket, so a skill added to the loop needs
            // its own arm or it would get the bomb's factory.
            var factory = skill switch
            {
                Ice => context.Factories.Ice,
                Rocket => context.Factories.Rocket,
                _ => context.Factories.Bomb,
            };
            draft.SkillTemplates[skill] = factory(data);
        }

        root.RejectUnknown();
    }
}
