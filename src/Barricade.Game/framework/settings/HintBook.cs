using System.Runtime.CompilerServices;
using Barricade.Runtime.Core;
using Barricade.Runtime.Storage;

namespace Barricade.Game.Framework;

/// <summary>
/// Which hints were shown already, kept in "hints.json" beside the settings (never in the store's keys),
/// one flag per hint: <c>{"gunner": true, "upgrade": false}</c>. A missing flag reads as not seen, an
/// unknown one is ignored; a damaged file is kept aside and reads as none seen.
/// Marking is in memory and free, so a battle frame can do it; <see cref="Save"/> writes the file.
/// </summary>
public sealed class HintBook
{
    public const string FileName = "hints.json";

    private static readonly ConditionalWeakTable<Engine, HintBook> Loaded = new();
    private static readonly Hint[] All = Enum.GetValues<Hint>();

    private readonly bool[] seen = new bool[All.Length];
    private bool changed;

    /// <summary>
    /// Gives the engine its hints, read from the file: the players' game does, while the simulator and
    /// the tools, whose battles are no player's, leave them out (and so never mark a player's hints seen).
    /// </summary>
    public static HintBook Attach(Engine engine) =>
        Loaded.GetValue(engine, e => e.Files.Open<HintBook>(FileName, Parse) ?? new HintBook());

    /// <summary>The engine's hints, or null when it shows none.</summary>
    public static HintBook? Of(Engine engine) => Loaded.TryGetValue(engine, out var book) ? book : null;

    public bool IsSeen(Hint hint) => seen[(int)hint];

    public void MarkSeen(Hint hint)
    {
        if (!seen[(int)hint])
        {
            seen[(int)hint] = true;
            changed = true;
        }
    }

    /// <summary>Writes the file when a hint was marked since the last save.</summary>
    public void Save(Engine engine)
    {
        if (changed)
        {
            changed = false;
            engine.Files.Write(FileName, Serialize());
        }
    }

    public byte[] Serialize() => SavedJson.Write(json =>
    {
        foreach (var hint in All)
        {
            json.WriteBoolean(Name(hint), seen[(int)hint]);
        }
    });

    /// <summary>Reads the file's bytes; null with the reason when they are not a hints file.</summary>
    public static HintBook? Parse(byte[] bytes, out string problem) => SavedJson.Read(bytes, Read, out problem);

    private static HintBook Read(SavedEntry root)
    {
        var book = new HintBook();
        foreach (var hint in All)
        {
            book.seen[(int)hint] = root.Flag(Name(hint), false);
        }

        return book;
    }

    private static string Name(Hint hint) => hint.ToString().ToLowerInvariant();
}
