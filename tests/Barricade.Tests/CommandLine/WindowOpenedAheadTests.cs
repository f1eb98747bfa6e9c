/*
 * Compares command lines run with the window opened ahead against the same ones run without it.
 * Each refused line goes once through HostileCommandLineTests.Run and once through
 * WindowHandoff.Run, and exit code, output and errors must agree. A separate table checks which
 * arguments are worth a window at all.
 */
using Barricade.Runtime.Storage;

namespace Barricade.Tests.CommandLine;

/// <summary>The window opens while the command line is read; a command line that does not start the game closes it unseen and answers as it always did.</summary>
[Collection(nameof(ProcessWide))]
public sealed class WindowOpenedAheadTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("barricade-ahead-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seed", "x")]
    [InlineData("--screenshot", "/")]
    [InlineData("--data-dir", "(in use)")]
    public void A_command_line_that_does_not_start_the_game_answers_as_without_the_window(params string[] args)
    {
        // Attribute arguments must be constants, so the row carries a marker that becomes this
        // test's own folder here.
        args = [.. args.Select(a => a == "(in use)" ? folder : a)];
        // The lock is held until the test ends, so both runs find the folder taken; the other rows
        // do not name the folder.
        using var firstCopy = DataFolderLock.TryTake(folder, out _);

        var plain = HostileCommandLineTests.Run(args);
        var ahead = RunAhead(args);

        Assert.NotEqual(0, plain.Exit);
        Assert.Equal(plain.Exit, ahead.Exit);
        Assert.Equal(plain.Output, ahead.Output);
        Assert.Equal(plain.Errors, ahead.Errors);
    }

    [Theory]
    [InlineData(new[] { "simulate" }, false)]
    [InlineData(new[] { "check-content" }, false)]
    [InlineData(new[] { "--help" }, false)]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "--data-dir", "d" }, true)]
    public void Only_the_game_itself_opens_its_window_ahead(string[] args, bool ahead) =>
        Assert.Equal(ahead, WindowHandoff.WorthOpeningAhead(args));

    private static (int Exit, string[] Output, string[] Errors) RunAhead(string[] args)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var exit = WindowHandoff.Run(handoff => Program.Run(args, output, errors, handoff));
        return (exit, Lines(output), Lines(errors));
    }

    /// <summary>
    /// TrimEntries also takes off the '\r' that a Windows line end leaves after the split at '\n'.
    /// </summary>
    private static string[] Lines(StringWriter writer) =>
        writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
