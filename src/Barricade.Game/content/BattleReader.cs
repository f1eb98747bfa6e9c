/*
 * Turns five sections of one data file into a single BattleTuning on the draft. Read fetches the
 * sections, reads their fields with a range for each, and only then rejects unknown fields.
 * Section does not return null, so a missing section does not stop the others from being checked.
 */
using System.Text.Json;
using Barricade.Runtime.Content;

namespace Barricade.Game.Content;

/// <summary>Reads data/battle.json: prices, countdowns, upgrade gains, the spawn line and the registry's check size.</summary>
internal static class BattleReader
{
    public const string File = "battle.json";

    /// <summary>
    /// Cloned so that the element stays usable without the document it was parsed from, which is
    /// not kept.
    /// </summary>
    private static readonly JsonElement EmptyObject = JsonDocument.Parse("{}").RootElement.Clone();

    public static void Read(LoadContext context, ContentDraft draft)
    {
        var root = context.OpenData(File);
        if (root is null)
        {
            return;
        }

        // If prices is missing, Object reports it once; the missing fields revival and pet then go
        // to a separate problem list that is not read.
        var prices = Section(root, "prices");
        var countdowns = Section(root, "countdowns");
        var upgrades = Section(root, "upgrades");
        var spawn = Section(root, "spawn");
        var registry = Section(root, "registry");
        // The arguments follow the order of the record's parameters. The upper bound of limitPosX
        // is half the field's width because the value reaches from x = 0 to one side.
        draft.Battle = new BattleTuning(
            prices.IntegerBetween("revival", 0, Limits.MaxPrice),
            prices.IntegerBetween("pet", 0, Limits.MaxPrice),
            countdowns.NumberBetween("revivalOffer", Limits.MinSeconds, Limits.MaxSeconds),
            countdowns.NumberBetween("upgradeWindow", Limits.MinSeconds, Limits.MaxSeconds),
            countdowns.NumberBetween("notice", Limits.MinSeconds, Limits.MaxSeconds),
            upgrades.NumberBetween("increaseHealth", 0f, Limits.MaxAmount),
            upgrades.NumberBetween("increaseDamage", 0f, Limits.MaxAmount),
            upgrades.NumberBetween("increaseAttackSpeed", 0f, 100f),
            upgrades.NumberBetween("decreaseTimeReload", 0f, 100f),
            upgrades.IntegerBetween("bouncePoint", 1, Limits.MaxCount),
            spawn.NumberBetween("limitPosX", 0f, Scenes.Battle.BattleField.Width / 2f),
            registry.IntegerBetween("amountCheck", 1, Limits.MaxCount));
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
