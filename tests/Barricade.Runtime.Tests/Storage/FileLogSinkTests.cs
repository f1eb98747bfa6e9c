/*
 * Exercises FileLogSink on real files, both directly and behind a Log. xUnit makes a new instance
 * of the class for each test, so each has its own folder, removed by Dispose. The tests cover when
 * lines reach the disk, which levels go where, how a new run moves the last run's file aside, and
 * what happens when the file cannot be opened.
 */
using Barricade.Runtime.Diagnostics;

namespace Barricade.Runtime.Tests.Storage;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The sink still holds the file open for writing, so the reader must share write access;
    /// File.ReadAllText does not, and would fail on Windows.
    /// </summary>
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    [Fact]
    public void Each_line_is_in_the_file_as_soon_as_it_is_logged()
    {
        using var sink = new FileLogSink(folder.Path);
        var log = new Log();
        log.AddSink(sink);

        log.Info("Skill Lv5");
        // Read while the sink is still open, so the line cannot have been written merely by
        // closing it.
        Assert.Equal("info: Skill Lv5\n", ReadShared(sink.FilePath).ReplaceLineEndings("\n"));

        log.Error("Dont have boss");
        Assert.Equal("info: Skill Lv5\nerror: Dont have boss\n", ReadShared(sink.FilePath).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Detail_lines_go_to_the_file_and_never_to_the_terminal()
    {
        using var sink = new FileLogSink(folder.Path);
        using var terminal = new StringWriter();
        var log = new Log();
        log.AddSink(new TextWriterLogSink(terminal));
        log.AddSink(sink);

        log.Detail("sound library: ALSA lib pcm.c:2666:(snd_pcm_open_noupdate) Unknown PCM default");
        log.Info("No audio device: the game runs silent.");

        // The file sink below receives both lines in order; the terminal sink drops the detail
        // line.
        Assert.Equal("info: No audio device: the game runs silent.\n", terminal.ToString().ReplaceLineEndings("\n"));
        Assert.Equal(
            "detail: sound library: ALSA lib pcm.c:2666:(snd_pcm_open_noupdate) Unknown PCM default\ninfo: No audio device: the game runs silent.\n",
            ReadShared(sink.FilePath).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void A_heading_is_the_first_line_of_each_run_s_file_as_given()
    {
        // The block closes the first sink before the second one opens and renames its file.
        using (var first = new FileLogSink(folder.Path, heading: "Barricade 1.2.3 (commit abc)"))
        {
            first.Write(new LogLine(LogLevel.Info, "first run"));
        }

        using var second = new FileLogSink(folder.Path, heading: "Barricade 1.2.4 (commit def)");
        second.Write(new LogLine(LogLevel.Error, "second run"));

        // The heading carries no level prefix, unlike the logged lines.
        Assert.Equal("Barricade 1.2.4 (commit def)\nerror: second run\n", ReadShared(second.FilePath).ReplaceLineEndings("\n"));
        Assert.Equal("Barricade 1.2.3 (commit abc)\ninfo: first run\n", File.ReadAllText(second.PreviousRunPath).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Opening_keeps_the_previous_run_as_the_numbered_file()
    {
        using (var first = new FileLogSink(folder.Path))
        {
            first.Write(new LogLine(LogLevel.Info, "first run"));
        }

        using (var second = new FileLogSink(folder.Path))
        {
            second.Write(new LogLine(LogLevel.Info, "second run"));
        }

        using var third = new FileLogSink(folder.Path);

        // The third run has neither a heading nor a line, so its file exists but is empty.
        Assert.Equal("", ReadShared(folder.File("barricade.log")));
        Assert.Contains("second run", File.ReadAllText(folder.File("barricade.log.1")), StringComparison.Ordinal);
        // Only one earlier run is kept: the first run's file was replaced when the third sink
        // opened.
        Assert.Equal(["barricade.log", "barricade.log.1"], folder.FileNames());
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_turns_the_sink_off_without_throwing()
    {
        // A plain file where the folder should be.
        var notAFolder = folder.File("occupied");
        File.WriteAllText(notAFolder, "x");

        using var sink = new FileLogSink(notAFolder);
        // Writing to a sink that failed to open must do nothing, so callers need not check IsOpen
        // first.
        sink.Write(new LogLine(LogLevel.Error, "lost, but stderr has it"));

        Assert.False(sink.IsOpen);
        Assert.Equal("x", File.ReadAllText(notAFolder));
    }
}
