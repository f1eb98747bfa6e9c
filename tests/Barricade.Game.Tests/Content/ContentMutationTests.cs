/*
 * Breaks the repository's data files one value at a time and judges how ContentLoader answers.
 * Mutants walks each JSON file through Leaves and yields the whole text of the file with one value
 * replaced or one field renamed. The test queues these cases for a few worker threads; each owns a
 * MutantFolder, since a case changes a file on disk, while all of them share Decoded. Check writes
 * the case, loads it under a time limit, restores the file and returns null for a pass or one line
 * describing the failure.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Barricade.Game.Content;
using Barricade.Runtime.Content;
using Barricade.Runtime.Diagnostics;

namespace Barricade.Game.Tests.Content;

/// <summary>
/// Every field of every shipped data file broken in the ways a designer's slip or a damaged file
/// can break it (wrong type, empty, huge, negative, not a number, a lone surrogate, a path out of
/// the content folder). The checker must answer each within a timeout, without an exception, and
/// either refuse it with a message naming the file, or accept a value the game can play.
/// Fields repeated down a list are broken at the list's first entry.
/// </summary>
public sealed class ContentMutationTests
{
    private const string Surrogate = "@@lone-surrogate@@";
    /// <summary>
    /// The limit for one load, not for the whole run.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    // The sounds and pictures are the shipped ones in every case: read once, only the data is loaded per case.
    private static readonly DecodedFiles Decoded = new();

    /// <summary>Values no field of the game can play: each must be refused at the field itself.</summary>
    private static readonly string[] Unplayable = ["1e30", "-1e30", "3.4e38", "1e999", "2147483647"];

    /// <summary>
    /// Raw JSON that may be either refused or accepted, as 0 or -1 can be fine in some fields.
    /// "\"12\"" is a number in quotes, so it tests the type and not the size.
    /// </summary>
    private static readonly string[] OtherNumbers = ["-1", "0", "1e-30", "\"12\"", "true", "null", "[]"];

    /// <summary>
    /// Raw JSON, quotes included. Reading "/dev/zero" to its end would never finish on Unix, so a
    /// loader that tried would run into the timeout.
    /// </summary>
    private static readonly string[] Texts = ["\"\"", "7", $"\"{Surrogate}\"", "\"/dev/zero\"", "\"../../../../../etc/passwd\"", "\"sounds/../../outside.wav\"", "{}", "null"];

    [Fact]
    public void Every_broken_field_is_refused_with_its_file_or_accepted_as_playable_never_a_trace_or_a_hang()
    {
        var cases = Mutants().ToList();
        var failures = new ConcurrentBag<string>();
        // One worker per processor up to six: 4 processors give 4 workers, 16 give 6, and 1 gives
        // 1.
        var workers = Environment.ProcessorCount is var n && n > 1 ? Math.Min(n, 6) : 1;
        var queue = new ConcurrentQueue<Mutant>(cases);

        // ToList at the end matters: a lazy sequence would make new threads each time it is
        // walked, and the ones joined would not be the ones started.
        var threads = Enumerable.Range(0, workers).Select(_ => new Thread(() =>
        {
            using var folder = new MutantFolder();
            while (queue.TryDequeue(out var mutant))
            {
                if (Check(folder, mutant) is { } failure)
                {
                    failures.Add(failure);
                }
            }
        })
        { IsBackground = true }).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        // Guards against an empty pass: if the data folder or the walk yielded next to nothing,
        // there would be no failures to report either.
        Assert.True(cases.Count > 500, $"only {cases.Count} cases");
        // The bag has no fixed order, so the messages are sorted to make runs comparable, and only
        // the first 60 are shown.
        Assert.True(failures.IsEmpty, $"{failures.Count} of {cases.Count} cases:\n" + string.Join("\n", failures.Order(StringComparer.Ordinal).Take(60)));
    }

    private static string? Check(MutantFolder folder, Mutant mutant)
    {
        folder.Write(mutant.File, mutant.Text);
        ContentLoadResult? result = null;
        Exception? thrown = null;
        // The load gets its own thread because a hanging call can only be given up on, not
        // stopped. The exception is caught inside, as one that escaped a thread would end the
        // whole test process. Being a background thread, a stuck one does not keep the process
        // alive.
        var run = new Thread(() =>
        {
            try
            {
                result = ContentLoader.Load(folder.Path, new Log(), decoded: Decoded);
            }
            catch (Exception e)
            {
                thrown = e;
            }
        })
        { IsBackground = true };
        run.Start();
        var finished = run.Join(Timeout);
        // Restored before any of the returns below, so the next case in this folder differs from
        // the repository's data only by its own change.
        folder.Restore(mutant.File);

        var what = $"{mutant.File} {mutant.Where} = {mutant.Value}";
        if (!finished)
        {
            return $"{what}: no answer within {Timeout.TotalSeconds} s";
        }

        if (thrown is not null)
        {
            return $"{what}: threw {thrown.GetType().Name}: {thrown.Message}";
        }

        // Loading successfully is a pass unless the value is one of Unplayable or holds the
        // surrogate: a 0 that loads is fine, a 1e30 that loads is a failure. Renamed fields carry
        // the surrogate as their value, so they must be refused too.
        if (result!.Content is not null)
        {
            return Unplayable.Contains(mutant.Value) || mutant.Value.Contains(Surrogate, StringComparison.Ordinal)
                ? $"{what}: accepted"
                : null;
        }

        // A line break or the "   at " that begins a .NET stack frame shows that an exception's
        // trace got into a designer's message.
        if (result.Problems.Any(p => p.ToString().Contains('\n', StringComparison.Ordinal) || p.ToString().Contains("   at ", StringComparison.Ordinal)))
        {
            return $"{what}: a message holds a trace";
        }

        // For these numbers the right file is not enough: the problem must point at the field, or
        // at the list holding it.
        if (mutant.IsNumber && Unplayable.Contains(mutant.Value) && !result.Problems.Any(p => p.File == mutant.File && IsAt(p.Location, mutant.Where)))
        {
            return $"{what}: refused, but not at the field: {result.Problems[0]}";
        }

        return result.Problems.Any(p => p.File == mutant.File) || mutant.IsReference
            ? null
            : $"{what}: refused without naming {mutant.File}: {result.Problems[0]}";
    }

    /// <summary>The fault is reported at the field, or at the list that holds it ("pivot" for "pivot[0]").</summary>
    private static bool IsAt(string location, string where) =>
        location == where || (where.StartsWith(location, StringComparison.Ordinal) && where.Length > location.Length && where[location.Length] == '[');

    /// <summary>
    /// Files are taken in ordinal order, so the cases come out in the same order on each machine.
    /// </summary>
    private static IEnumerable<Mutant> Mutants()
    {
        foreach (var path in Directory.GetFiles(Path.Combine(RepositoryContent.Dir, "data"), "*.json").Order(StringComparer.Ordinal))
        {
            var file = Path.GetFileName(path);
            var original = JsonNode.Parse(File.ReadAllText(path))!;
            foreach (var (where, node) in Leaves(original, string.Empty))
            {
                var isNumber = node is JsonValue v && v.GetValueKind() == System.Text.Json.JsonValueKind.Number;
                var isText = node is JsonValue t && t.GetValueKind() == System.Text.Json.JsonValueKind.String;
                // A number gets 12 cases, a text 8, a true or false 3, and an object or list 4,
                // which replace it as a whole.
                var values = isNumber ? [.. Unplayable, .. OtherNumbers] : isText ? Texts : node is JsonValue ? ["\"x\"", "1", "null"] : ["[]", "{}", "\"x\"", "1"];
                foreach (var value in values)
                {
                    yield return new Mutant(file, where, value, Replace(original, where, value), isNumber, isText);
                }
            }

            // Paths ending in ']' are list entries, which have no name to change.
            foreach (var (where, _) in Leaves(original, string.Empty).Where(l => l.Where.Length > 0 && !l.Where.EndsWith(']')))
            {
                yield return new Mutant(file, where + " (name)", Surrogate, RenameField(original, where), false, false);
            }
        }
    }

    /// <summary>Every value below <paramref name="node"/> with its path; of a list only the first entry, whose fields the others repeat.</summary>
    private static IEnumerable<(string Where, JsonNode Node)> Leaves(JsonNode node, string where)
    {
        // The root has an empty path and is not yielded, so a file is never replaced as a whole.
        if (where.Length > 0)
        {
            yield return (where, node);
        }

        switch (node)
        {
            case JsonObject o:
                foreach (var (key, child) in o)
                {
                    // A JSON null is a null reference here, not a node, so such fields get no
                    // cases.
                    if (child is not null)
                    {
                        foreach (var leaf in Leaves(child, where.Length == 0 ? key : $"{where}.{key}"))
                        {
                            yield return leaf;
                        }
                    }
                }

                break;
            case JsonArray a:
                foreach (var index in a.Count == 0 ? [] : new[] { 0 })
                {
                    if (a[index] is { } child)
                    {
                        foreach (var leaf in Leaves(child, $"{where}[{index}]"))
                        {
                            yield return leaf;
                        }
                    }
                }

                break;
        }
    }

    private static string Replace(JsonNode original, string where, string value)
    {
        var copy = original.DeepClone();
        var marker = $"@@value-{Guid.NewGuid():N}@@";
        Set(copy, where, JsonValue.Create(marker));
        return Finish(copy.ToJsonString().Replace($"\"{marker}\"", value, StringComparison.Ordinal));
    }

    /// <summary>
    /// Moves the value to a field whose name is the surrogate marker. For "players[0].price" the
    /// parent is players[0] and the key is price; without a dot the parent is the root. The renamed
    /// field ends up last in its object.
    /// </summary>
    private static string RenameField(JsonNode original, string where)
    {
        var copy = original.DeepClone();
        var dot = where.LastIndexOf('.');
        var parent = dot < 0 ? copy : Find(copy, where[..dot]);
        var key = dot < 0 ? where : where[(dot + 1)..];
        var obj = (JsonObject)parent;
        var value = obj[key]?.DeepClone();
        obj.Remove(key);
        obj[Surrogate] = value;
        return Finish(copy.ToJsonString());
    }

    private static string Finish(string json) => json.Replace(Surrogate, "\\ud800", StringComparison.Ordinal);

    /// <summary>
    /// The last dot or bracket decides what is set: "a.b[0]" ends in a bracket, so entry 0 of the
    /// list a.b is replaced, while "a[0].b" sets field b of the object a[0]. With neither, split is
    /// -1 and the whole path is a field of the root.
    /// </summary>
    private static void Set(JsonNode root, string where, JsonNode value)
    {
        var split = Math.Max(where.LastIndexOf('.'), where.LastIndexOf('['));
        if (split >= 0 && where[split] == '[')
        {
            var array = (JsonArray)Find(root, where[..split]);
            array[int.Parse(where[(split + 1)..^1], System.Globalization.CultureInfo.InvariantCulture)] = value;
        }
        else
        {
            var parent = split < 0 ? root : Find(root, where[..split]);
            ((JsonObject)parent)[where[(split + 1)..]] = value;
        }
    }

    /// <summary>
    /// Puts a dot before each bracket so that one split gives all steps: "players[0].gun" becomes
    /// players, [0] and gun. Field names must therefore hold no dot or bracket. The path must
    /// exist.
    /// </summary>
    private static JsonNode Find(JsonNode root, string where)
    {
        var node = root;
        foreach (var part in where.Replace("[", ".[", StringComparison.Ordinal).Split('.', StringSplitOptions.RemoveEmptyEntries))
        {
            node = part[0] == '['
                ? node[int.Parse(part[1..^1], System.Globalization.CultureInfo.InvariantCulture)]!
                : node[part]!;
        }

        return node;
    }

    /// <summary>
    /// Value is the raw JSON put in, which Check compares as text; Text is the complete file to
    /// write.
    /// </summary>
    private sealed record Mutant(string File, string Where, string Value, string Text, bool IsNumber, bool IsText)
    {
        /// <summary>A changed name or list may be reported where it is used, in another file.</summary>
        public bool IsReference => !IsNumber;
    }

    /// <summary>A content folder of its own: the shipped art and sounds linked, the data files copied, one of them replaced at a time.</summary>
    private sealed class MutantFolder : IDisposable
    {
        private readonly string data;

        public MutantFolder()
        {
            Path = Directory.CreateTempSubdirectory("barricade-mutant-").FullName;
            foreach (var entry in Directory.GetFileSystemEntries(RepositoryContent.Dir))
            {
                var name = System.IO.Path.GetFileName(entry);
                if (name != "data")
                {
                    // Links spare copying the art and sounds for each worker. They lead to the
                    // repository's own files, so nothing may be written through them; the data
                    // files are real copies because cases overwrite them.
                    Directory.CreateSymbolicLink(System.IO.Path.Combine(Path, name), entry);
                }
            }

            data = System.IO.Path.Combine(Path, "data");
            Directory.CreateDirectory(data);
            foreach (var file in Directory.GetFiles(System.IO.Path.Combine(RepositoryContent.Dir, "data")))
            {
                File.Copy(file, System.IO.Path.Combine(data, System.IO.Path.GetFileName(file)));
            }
        }

        public string Path { get; }

        public void Write(string file, string text) => File.WriteAllText(System.IO.Path.Combine(data, file), text);

        /// <summary>
        /// Copies from the repository rather than undoing the change, so it works whatever the case
        /// wrote.
        /// </summary>
        public void Restore(string file) => File.Copy(System.IO.Path.Combine(RepositoryContent.Dir, "data", file), System.IO.Path.Combine(data, file), overwrite: true);

        /// <summary>
        /// A recursive delete removes the symbolic links themselves and leaves the folders they
        /// point to.
        /// </summary>
        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
