using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Storage;
using Barricade.TestSupport;

namespace Barricade.Runtime.Tests.Storage;

/// <summary>
/// Something other than a regular file where a data-folder file goes: a named pipe would hold the
/// read forever, a link to /dev/zero would read until memory runs out, and a folder fails every
/// write. Each is refused unread with one error line naming it, kept aside, and the game goes on
/// with a fresh or backed-up file that it can write again.
/// </summary>
public sealed class SpecialFileTests : IDisposable
{
    private const string Stamp = ".damaged-20250102030405";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly TempFolder folder = new();
    private readonly Log log = new();
    private readonly MemoryLogSink lines = new();
    private readonly FixedClock clock = new(new DateTimeOffset(2025, 1, 2, 3, 4, 5, TimeSpan.Zero));

    public SpecialFileTests() => log.AddSink(lines);

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in new[] { "progress.json", "progress.json.bak", "settings.json", "records.json", "barricade.lock" })
        {
            foreach (var kind in SpecialFile.All.Select(special => special.Name))
            {
                cases.Add(file, kind);
            }
        }

        return cases;
    }

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_special_file_is_kept_aside_with_one_line_and_the_game_goes_on(string file, string kind)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var path = folder.File(file);
        if (file == "progress.json.bak")
        {
            // A good file beside the special backup: it is read, and its next write makes a real backup.
            File.WriteAllText(folder.File("progress.json"), "{\"Coin\": 4}");
        }

        SpecialFile.Named(kind).Put(path);

        // A hang fails the case instead of holding the whole run.
        var written = await Task.Run(() => OpenAndWrite(file)).WaitAsync(Patience);

        var error = Assert.Single(lines.Errors);
        Assert.Contains($"'{path}' {SpecialFile.Named(kind).Refusal}", error, StringComparison.Ordinal);
        Assert.Contains($"kept it as '{path}{Stamp}'", error, StringComparison.Ordinal);
        Assert.Equal(kind, KindAt(path + Stamp));
        Assert.Equal(written, Reopened(file));
    }

    /// <summary>Opens the file as the game does and writes it once; what was written, read back.</summary>
    private string OpenAndWrite(string file)
    {
        switch (file)
        {
            case "barricade.lock":
                using (var held = DataFolderLock.TryTake(folder.Path, out var problem, clock))
                {
                    Assert.True(held is not null, problem);
                    log.Error(held.SetAsideLine!);
                    return RegularFile.KindOf(folder.File(file)).ToString();
                }

            case "settings.json" or "records.json":
                var files = new FolderDataFiles(folder.Path, log, clock);
                Assert.Null(files.Open<string>(file, ParseText));
                Assert.True(files.Write(file, "{\"written\": 1}"u8.ToArray()));
                Assert.Null(files.SaveProblem);
                return File.ReadAllText(folder.File(file));
            default:
                var store = new FileStore(folder.Path, log, clock: clock);
                store.SetInt("Coin", store.GetInt("Coin") + 1);
                Assert.Null(store.SaveProblem);
                return string.Join(',', store.Values.Select(pair => $"{pair.Key}={pair.Value}"));
        }
    }

    private string Reopened(string file) => file switch
    {
        "barricade.lock" => RegularFile.KindOf(folder.File(file)).ToString(),
        "settings.json" or "records.json" => new FolderDataFiles(folder.Path, new Log()).Open<string>(file, ParseText)!,
        _ => string.Join(',', new FileStore(folder.Path, new Log()).Values.Select(pair => $"{pair.Key}={pair.Value}")),
    };

    private static string? ParseText(byte[] bytes, out string problem)
    {
        problem = "";
        return System.Text.Encoding.UTF8.GetString(bytes);
    }

    private static string KindAt(string path) =>
        new FileInfo(path).LinkTarget == "/dev/zero" ? SpecialFile.LinkToZero.Name
        : RegularFile.KindOf(path) == RegularFile.Kind.Fifo ? SpecialFile.Fifo.Name
        : RegularFile.KindOf(path) == RegularFile.Kind.Folder ? SpecialFile.Folder.Name
        : RegularFile.KindOf(path).ToString();
}
