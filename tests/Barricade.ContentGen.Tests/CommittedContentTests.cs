/*
 * Runs the generator into a temporary folder and compares the result with the repository's content
 * folder in both directions. Files that were made must exist there with the same bytes, and files
 * in the generated folders must still be among those made. The temporary folder lives as long as
 * the test instance and goes in Dispose.
 */
namespace Barricade.ContentGen.Tests;

/// <summary>
/// The sprites, sounds, music and art indexes in content/ are ContentGen's output, committed. A
/// change to a painter or a synthesiser that is not followed by regenerating (or a hand edit of a
/// generated file) shows here, file by file.
/// </summary>
public sealed class CommittedContentTests : IDisposable
{
    /// <summary>
    /// Only these folders are searched for leftovers, so other files under content may exist
    /// without being generated.
    /// </summary>
    private static readonly string[] GeneratedFolders = ["sprites", "sounds", "music", "icon"];

    private readonly string fresh = Directory.CreateTempSubdirectory("barricade-contentgen-").FullName;

    public void Dispose() => Directory.Delete(fresh, recursive: true);

    [Fact]
    public void The_committed_content_is_byte_for_byte_what_the_generator_makes()
    {
        var committed = Path.Combine(RepositoryRoot(), "content");
        // Console output belongs to the whole process, so it is put back even when the generator
        // throws.
        var output = Console.Out;
        try
        {
            Console.SetOut(TextWriter.Null);
            Generator.Write(fresh);
        }
        finally
        {
            Console.SetOut(output);
        }

        var made = Files(fresh);
        // Existence is tested first because reading a missing file would throw; a missing file is
        // thus listed as differing.
        var differ = made.Where(f => !File.Exists(Path.Combine(committed, f)) || !File.ReadAllBytes(Path.Combine(committed, f)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(fresh, f)))).ToList();
        var stale = GeneratedFolders.Where(d => Directory.Exists(Path.Combine(committed, d)))
            .SelectMany(d => Directory.GetFiles(Path.Combine(committed, d), "*", SearchOption.AllDirectories))
            .Select(f => Path.GetRelativePath(committed, f))
            .Except(made)
            .ToList();

        // A generator that wrote nothing would leave the list of differences empty, so a minimum
        // count is required.
        Assert.True(made.Count > 300, $"the generator wrote only {made.Count} files");
        Assert.Empty(differ);
        Assert.Empty(stale);
    }

    private static List<string> Files(string root) =>
        [.. Directory.GetFiles(root, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(root, f)).Order(StringComparer.Ordinal)];

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries' folder; Parent is null at the root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Barricade.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no Barricade.sln above " + AppContext.BaseDirectory);
    }
}
