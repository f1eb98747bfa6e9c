using System.Diagnostics;

namespace Barricade.TestSupport;

/// <summary>Something other than a regular file, put where a content or data file belongs: what a hostile or careless copy leaves there.</summary>
internal sealed class SpecialFile
{
    public static readonly SpecialFile Fifo = new("a named pipe", "is a named pipe (FIFO), not a regular file", path => Run("mkfifo", path));
    // Not empty, so that only a move, never a delete, can clear it out of the way.
    public static readonly SpecialFile Folder = new("a folder", "is a folder, not a file", path =>
    {
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
    });
    public static readonly SpecialFile LinkToZero = new("a link to /dev/zero", "is a device, not a regular file", path => File.CreateSymbolicLink(path, "/dev/zero"));

    private readonly Action<string> make;

    private SpecialFile(string name, string refusal, Action<string> make)
    {
        Name = name;
        Refusal = refusal;
        this.make = make;
    }

    public static IEnumerable<SpecialFile> All => [Fifo, Folder, LinkToZero];

    public string Name { get; }

    public static SpecialFile Named(string name) => All.Single(s => s.Name == name);

    /// <summary>How the refusal line ends, after the path.</summary>
    public string Refusal { get; }

    /// <summary>Replaces whatever is at <paramref name="path"/> with this.</summary>
    public void Put(string path)
    {
        Clear(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        make(path);
    }

    /// <summary>Removes whatever is at <paramref name="path"/>: a file, a pipe, a link (not its target) or a folder.</summary>
    public static void Clear(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is null && Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }
        else if (info.LinkTarget is not null || info.Exists)
        {
            File.Delete(path);
        }
    }

    public override string ToString() => Name;

    private static void Run(string program, string argument)
    {
        using var process = Process.Start(program, argument);
        process.WaitForExit();
    }
}
