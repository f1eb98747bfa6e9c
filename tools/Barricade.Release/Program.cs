/*
 * Runs in one of three modes chosen by the arguments: check, screenshot or, by default, making
 * archives. Making takes each target through publishing, reading the version and writing the
 * archive, and once all are written ArchiveCheck reads them back from disk. The exit code is 0
 * when no problem was found, 1 for a failed publish, a reported problem or making on Windows, and
 * 2 for unusable arguments; screenshot mode returns what ScreenshotCheck gives.
 */
namespace Barricade.Release;

/// <summary>
/// Makes the players' archives from the repository it runs in: for each system the plain publish,
/// then the packaging, then a check of each archive as written. `check ARCHIVE...` checks archives
/// made before; `screenshot PNG` checks that a build's screenshot shows something. Run it on Linux or macOS: the archives keep the files' Unix run bits.
/// </summary>
internal static class Program
{
    private const string Usage = "usage: Barricade.Release [--out DIR] [--rid RID]...  |  Barricade.Release check ARCHIVE...  |  Barricade.Release screenshot PNG";

    private static int Main(string[] args)
    {
        var repository = RepositoryRoot();
        var content = Path.Combine(repository, "content");
        // A bare "check" does not match and falls through to the option loop, which rejects it
        // with the usage line.
        if (args is ["check", .. var archives] && archives.Length > 0)
        {
            return Report(archives.SelectMany(a => ArchiveCheck.Problems(a, content)).ToList(), archives, Console.Out);
        }

        if (args is ["screenshot", var shot])
        {
            return ScreenshotCheck.Run(shot, Console.Out);
        }

        var output = Path.Combine(repository, "artifacts", "release");
        var targets = new List<ReleaseTarget>();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out" when i + 1 < args.Length:
                    // A relative folder is resolved against the current directory, not the
                    // repository root.
                    output = Path.GetFullPath(args[++i]);
                    break;
                // A missing or unknown RID fails the guard and lands in the default case.
                case "--rid" when i + 1 < args.Length && ReleaseTarget.ByRid(args[i + 1]) is { } target:
                    targets.Add(target);
                    i++;
                    break;
                default:
                    Console.Error.WriteLine($"release: cannot use '{args[i]}'; the systems are {string.Join(", ", ReleaseTarget.All.Select(t => t.Rid))}");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }

        // Only making archives is refused on Windows; the other two modes have returned by now.
        if (OperatingSystem.IsWindows())
        {
            Console.Error.WriteLine("release: make the archives on Linux or macOS: a zip made on Windows loses the macOS program's run bit.");
            return 1;
        }

        var made = new List<string>();
        var stamp = DateTimeOffset.UtcNow;
        // No --rid means every target, and Distinct keeps a repeated one from being built twice.
        foreach (var target in targets.Count > 0 ? targets.Distinct() : ReleaseTarget.All)
        {
            var publish = Path.Combine(output, "publish", target.Rid);
            if (!Publisher.Publish(repository, target, publish, Console.Out))
            {
                // Archives finished before the failure stay on disk, but the check at the end is
                // not reached.
                return 1;
            }

            // The version is read from the published files, so publishing has to come first. It
            // names the archive, and ArchiveCheck later compares a bundle's plist with that name.
            var (version, commit) = Publisher.VersionOf(publish);
            var archive = Path.Combine(output, target.ArchiveName(version));
            var shown = commit is null ? version : $"{version} (commit {commit})";
            ArchiveWriter.Write(archive, ReleaseLayout.Items(target, publish, Path.Combine(content, "icon"), shown, version), stamp);
            Console.WriteLine($"release: {archive} {new FileInfo(archive).Length / 1e6:0.0} MB");
            made.Add(archive);
        }

        return Report([.. made.SelectMany(a => ArchiveCheck.Problems(a, content))], made, Console.Out);
    }

    private static int Report(List<string> problems, IReadOnlyCollection<string> archives, TextWriter output)
    {
        foreach (var problem in problems)
        {
            output.WriteLine(problem);
        }

        output.WriteLine(problems.Count == 0 ? $"release: {archives.Count} archive(s) checked, no problem" : $"release: {problems.Count} problem(s)");
        return problems.Count == 0 ? 0 : 1;
    }

    private static string RepositoryRoot()
    {
        // The current directory is searched first, so the repository one stands in wins over the
        // one the tool was built in.
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Barricade.sln")))
            {
                return dir.FullName;
            }
        }

        // This second search lets the tool start from elsewhere, as long as its own folder lies
        // inside a repository.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Barricade.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("run it inside the repository: no Barricade.sln above " + Environment.CurrentDirectory);
    }
}
