using System.Text.Json;
using Barricade.Runtime.Content;

namespace Barricade.Game.Content;

/// <summary>Reads data/battle.json: prices, countdowns, upgrade gains, the spawn line and the registry's check size.</summary>
internal static class BattleReader
{
    public const string File = "battle.json";

    private static readonly JsonElement EmptyObject = JsonDocument.Parse("{}").RootElement.Clone();

    public static void Read(LoadContext context, ContentDraft draft)
    {
        var root = context.OpenData(File);
        if (root is null)
        {
            return;
        }

        var prices = Section(root, "prices");
        var countdowns = Section(root, "countdowns");
        var upgrades = Section(root, "upgrades");
        var spawn = Section(root, "spawn");
        var registry = Section(root, "registry");
        draft.Battle = new BattleTuning(
            prices.IntegerAtLeast("revival", 0),
            prices.IntegerAtLeast("pet", 0),
            countdowns.Positive("revivalOffer"),
            countdowns.Positive("upgradeWindow"),
            countdowns.Positive("notice"),
            upgrades.NonNegative("increaseHealth"),
            upgrades.NonNegative("increaseDamage"),
            upgrades.NonNegative("increaseAttackSpeed"),
            upgrades.NonNegative("decreaseTimeReload"),
            upgrades.IntegerAtLeast("bouncePoint", 1),
            spawn.NonNegative("limitPosX"),
            registry.IntegerAtLeast("amountCheck", 1));
        foreach (var section in (JsonEntry[])[prices, countdowns, upgrades, spawn, registry])
        {
            section.RejectUnknown();
        }

        root.RejectUnknown();
    }

    /// <summary>A section object; a missing one is reported and read as empty, so its fields report nothing more.</summary>
    private static JsonEntry Section(JsonEntry root, string field) =>
        root.Object(field) ?? new JsonEntry(root.File, root.Where(field), EmptyObject, new ProblemList());
}
