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

            var data = new SkillProjectileData(
                entry.Text("name") ?? string.Empty,
                entry.Positive("speedMoving"),
                skill == Rocket ? entry.Positive("speedRotation") : 0f,
                entry.NonNegative("timeLife"),
                entry.NonNegative("damageSkill"),
                entry.Flag("isEffect"),
                entry.NonNegative("timeEffect"),
                entry.Positive("colliderRadius"),
                context.Sprite(entry, "picture"),
                context.Controller(entry, "detonation", []),
                entry.NonNegative("time"),
                // No level-change event carries level 1, so a button set to 1 or less would never unlock.
                entry.IntegerAtLeast("lvActivate", 2));
            entry.RejectUnknown();
            draft.Skills[skill] = data;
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
