using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Storage;
using Barricade.TestSupport;

namespace Barricade.Tests.CommandLine;

/// <summary>
/// A data folder with a named pipe, a folder or a link to /dev/zero where one of its files goes:
/// `simulate --data-dir` neither hangs nor fills the memory; it names the file in one line, keeps it
/// aside and fights on. The start's compile list is refused the same way before the runtime reads it.
/// </summary>
public sealed class SpecialDataFileTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string folder = Directory.CreateTempSubdirectory("barricade-special-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string, string> Cases(string files)
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in files.Split(' '))
        {
            foreach (var kind in SpecialFile.All.Select(special => special.Name))
            {
                cases.Add(file, kind);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases), "progress.json records.json barricade.lock")]
    public async Task Simulate_keeps_a_special_data_file_aside_with_one_line_and_fights_on(string file, string kind)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var path = Path.Combine(folder, file);
        SpecialFile.Named(kind).Put(path);

        var (exit, output, errors) = await Task.Run(() => HostileCommandLineTests.Run(["simulate", "--policy", "basic", "--data-dir", folder])).WaitAsync(Patience);

        Assert.Equal(0, exit);
        Assert.StartsWith("battle 1: won", output[0], StringComparison.Ordinal);
        var line = Assert.Single(errors);
        Assert.Contains($"'{path}' is ", line, StringComparison.Ordinal);
        Assert.Contains($"kept it as '{path}.damaged-", line, StringComparison.Ordinal);
        Assert.Single(Directory.GetFileSystemEntries(folder, file + ".damaged-*"));
        Assert.Equal(RegularFile.Kind.Regular, RegularFile.KindOf(path));
        Assert.Equal(8, new FileStore(folder, new Log()).GetInt(Game.Framework.Constant.COIN));
    }

    [Theory]
    [MemberData(nameof(Cases), "startup.jitprofile")]
    public void The_start_s_compile_list_is_kept_aside_unless_it_is_a_regular_file(string file, string kind)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var path = Path.Combine(folder, file);
        SpecialFile.Named(kind).Put(path);
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);

        Assert.True(StartupProfile.Readable(folder, log));

        Assert.Contains($"'{path}' is ", Assert.Single(lines.Errors), StringComparison.Ordinal);
        Assert.Equal(RegularFile.Kind.Missing, RegularFile.KindOf(path));
        Assert.Single(Directory.GetFileSystemEntries(folder, file + ".damaged-*"));

        // A regular profile is left for the runtime to read.
        File.WriteAllBytes(path, new byte[100]);
        Assert.True(StartupProfile.Readable(folder, log));
        Assert.Single(lines.Errors);
    }
}
