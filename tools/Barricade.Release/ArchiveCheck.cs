/*
 * Turns everything wrong with an archive into a list of lines, which is empty when the archive
 * passes. Problems matches the file name to a release target, reads the archive into memory and
 * hands one shared problems list to a chain of checks that append to it, so a single run reports
 * as much as it can. Require is the common lookup: it reports a missing file itself and returns
 * null, so its callers judge only what exists. The Info.plist check comes before the program check
 * because in a bundle the plist names the program.
 */
using System.Xml.Linq;

namespace Barricade.Release;

/// <summary>
/// Checks a player's archive as it lies on disk: the program that runs, raylib's library for the
/// system, the whole content, the icon where the system looks for it, the bundle's Info.plist, the
/// player's text and the licences, no charting library, and the size. Each problem is one line.
/// </summary>
internal static class ArchiveCheck
{
    /// <summary>
    /// This is 41,943,040 bytes, and exactly that many still pass. The message divides by 1e6, so
    /// the limit is shown as 41.9 MB, not 40.
    /// </summary>
    public const long MaxBytes = 40L * 1024 * 1024;

    private static readonly string[] LeftOut = ["ScottPlot.dll", "SkiaSharp.dll", "libSkiaSharp.so", "libSkiaSharp.dylib", "libSkiaSharp.dll"];

    /// <param name="content">The repository's content folder, which the archive must carry whole (less what only packaging uses).</param>
    public static List<string> Problems(string archive, string content)
    {
        var target = ReleaseTarget.ForArchive(archive);
        // Every path looked for below comes from the target, so without one there is nothing
        // further to check and the archive is not even opened.
        if (target is null)
        {
            return [$"{Path.GetFileName(archive)}: not named for a known system (barricade-VERSION-RID.tar.gz or .zip)"];
        }

        var problems = new List<string>();
        var size = new FileInfo(archive).Length;
        if (size > MaxBytes)
        {
            problems.Add($"{size / 1e6:0.0} MB, over the {MaxBytes / 1e6:0.0} MB a player's download may be");
        }

        var files = ArchiveContents.Read(archive);
        var program = target.ProgramFolder;
        var executable = target.Executable;
        if (target.IsBundle)
        {
            // Inside a bundle the plist's CFBundleExecutable decides which program is checked. If
            // the plist is missing, unreadable or lacks that key, the target's own name stands in,
            // so the remaining checks still run.
            executable = CheckInfoPlist(files, VersionOf(archive, target), problems) ?? executable;
        }

        CheckRuns(files, program + executable, target, problems);
        CheckNative(files, program + target.RaylibLibrary, target.Format, problems);
        CheckContent(files, program + "content/", content, problems);
        CheckIcon(files, target, content, problems);
        Require(files, target.ReadmeFolder + PlayerTexts.ReadmeName, problems);
        if (!files.Under(target.ReadmeFolder + "licenses/").Any())
        {
            problems.Add($"{target.ReadmeFolder}licenses/: missing or empty");
        }

        // Only the file name is compared, with case, so a listed library is found in whatever
        // folder it lies.
        problems.AddRange(files.Files.Keys.Where(p => LeftOut.Contains(Path.GetFileName(p))).Select(p => $"{p}: the charting library belongs to the designer's build only"));
        return [.. problems.Select(p => $"{Path.GetFileName(archive)}: {p}")];
    }

    /// <summary>The version the archive's name gives: barricade-VERSION-RID.</summary>
    public static string VersionOf(string archive, ReleaseTarget target)
    {
        var name = Path.GetFileName(archive);
        // With osx-arm64 and .zip, "barricade-1.2.0-osx-arm64.zip" loses 10 characters in front
        // and 9 + 1 + 4 = 14 behind, which leaves "1.2.0". The target must be the one matched from
        // this same name, or the cut falls in the wrong place.
        return name["barricade-".Length..^(target.Rid.Length + 1 + target.ArchiveExtension.Length)];
    }

    /// <summary>
    /// Returns the program name the plist gives, or null when the plist is missing, cannot be
    /// parsed or has no such key. The first two end the method early, because nothing else in the
    /// plist can then be checked.
    /// </summary>
    private static string? CheckInfoPlist(ArchiveContents files, string version, List<string> problems)
    {
        var path = $"{MacBundle.Name}/Contents/Info.plist";
        if (Require(files, path, problems) is not { } plist)
        {
            return null;
        }

        Dictionary<string, string> keys;
        try
        {
            // Malformed XML and a plist without a dict both arrive as XmlException, so the one
            // catch reports either.
            keys = PlistStrings(plist.Bytes);
        }
        catch (System.Xml.XmlException e)
        {
            problems.Add($"{path}: not a property list: {e.Message}");
            return null;
        }

        foreach (var key in new[] { "CFBundleName", "CFBundleIdentifier", "CFBundleExecutable", "CFBundleIconFile", "CFBundleShortVersionString" })
        {
            if (!keys.ContainsKey(key))
            {
                problems.Add($"{path}: no {key}");
            }
        }

        // An absent key was already reported by the loop above, so only a version that is present
        // is compared.
        if (keys.GetValueOrDefault("CFBundleShortVersionString") is { } shown && shown != version)
        {
            problems.Add($"{path}: CFBundleShortVersionString is {shown}, the archive's name says {version}");
        }

        if (keys.GetValueOrDefault("CFBundleIconFile") is { } icon)
        {
            // The value is used as a full file name, extension included; a plist naming the icon
            // without ".icns" would be reported as missing its file.
            var iconPath = $"{MacBundle.Name}/Contents/Resources/{icon}";
            if (Require(files, iconPath, problems) is { } icns && !icns.Bytes.AsSpan().StartsWith("icns"u8))
            {
                problems.Add($"{iconPath}: not an icns file");
            }
        }

        return keys.GetValueOrDefault("CFBundleExecutable");
    }

    /// <summary>The dictionary's keys with string values, in the XML form of a property list.</summary>
    public static Dictionary<string, string> PlistStrings(byte[] plist)
    {
        using var stream = new MemoryStream(plist);
        var document = XDocument.Load(stream, LoadOptions.None);
        var dict = document.Root?.Element("dict") ?? throw new System.Xml.XmlException("no <dict> in <plist>");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var children = dict.Elements().ToList();
        // Moves one element at a time and keeps a key only when a string follows directly. For key
        // A, string x, key B, true, the result is A = x alone. Nested dictionaries are not
        // entered, and a repeated key keeps its last value.
        for (var i = 0; i + 1 < children.Count; i++)
        {
            if (children[i].Name == "key" && children[i + 1].Name == "string")
            {
                values[children[i].Value] = children[i + 1].Value;
            }
        }

        return values;
    }

    private static void CheckRuns(ArchiveContents files, string path, ReleaseTarget target, List<string> problems)
    {
        if (Require(files, path, problems) is not { } program)
        {
            return;
        }

        // Windows does not use the Unix run bit, so the mode matters only for the other formats.
        // It is printed in octal, so a plain file shows as 644.
        if (target.Format != NativeFormat.PeX64 && !program.IsExecutable)
        {
            problems.Add($"{path}: not marked executable (mode {Convert.ToString((int)program.Mode, 8)})");
        }

        // An unrecognised header gives null, which equals no format and is therefore reported as
        // well.
        if (NativeHeader.Of(program.Bytes) != target.Format)
        {
            problems.Add($"{path}: not a {target.Format} program");
        }
    }

    private static void CheckNative(ArchiveContents files, string path, NativeFormat format, List<string> problems)
    {
        // The "is var found" part always matches; it only captures the header's format, null
        // included, for the comparison and the message.
        if (Require(files, path, problems) is { } library && NativeHeader.Of(library.Bytes) is var found && found != format)
        {
            problems.Add($"{path}: built for {found?.ToString() ?? "no known system"}, not {format}");
        }
    }

    private static void CheckContent(ArchiveContents files, string folder, string content, List<string> problems)
    {
        // The repository's files drive the loop, so each must be in the archive with identical
        // bytes; additional files in the archive's content folder are not looked at.
        foreach (var file in ShippedContent(content))
        {
            // Archive paths use '/', while GetRelativePath returns backslashes on Windows.
            var path = folder + Path.GetRelativePath(content, file).Replace('\\', '/');
            if (Require(files, path, problems) is { } shipped && !shipped.Bytes.AsSpan().SequenceEqual(File.ReadAllBytes(file)))
            {
                problems.Add($"{path}: differs from the repository's content");
            }
        }
    }

    /// <summary>
    /// Linux needs a picture, a menu entry and its installer; Windows needs the icon inside the
    /// program. Other targets get nothing here, since a bundle's icon is checked along with its
    /// plist. A missing Windows program is left to CheckRuns to report.
    /// </summary>
    private static void CheckIcon(ArchiveContents files, ReleaseTarget target, string content, List<string> problems)
    {
        if (target == ReleaseTarget.LinuxX64)
        {
            Require(files, target.ProgramFolder + PlayerTexts.IconName, problems);
            if (Require(files, target.ProgramFolder + PlayerTexts.DesktopName, problems) is { } desktop)
            {
                // Lines are compared whole after splitting at '\n', so an entry saved with Windows
                // line ends would fail: "Exec=barricade\r" is not a match.
                var lines = System.Text.Encoding.UTF8.GetString(desktop.Bytes).Split('\n');
                foreach (var line in new[] { "[Desktop Entry]", "Exec=barricade", "Icon=barricade" })
                {
                    if (!lines.Contains(line))
                    {
                        problems.Add($"{desktop.Path}: no line \"{line}\"");
                    }
                }
            }

            // The pattern matches only an installer that is present without its run bit; Require
            // has already reported a missing one.
            if (Require(files, target.ProgramFolder + PlayerTexts.DesktopInstallerName, problems) is { IsExecutable: false } installer)
            {
                problems.Add($"{installer.Path}: not marked executable");
            }
        }
        else if (target == ReleaseTarget.WinX64 && files.Find(target.ProgramFolder + target.Executable) is { } exe)
        {
            // The largest image of the .ico, embedded as it is among the program's resources.
            var largest = LargestIcoImage(File.ReadAllBytes(Path.Combine(content, "icon", "barricade.ico")));
            if (exe.Bytes.AsSpan().IndexOf(largest) < 0)
            {
                problems.Add($"{exe.Path}: does not carry the game's icon");
            }
        }
    }

    /// <summary>The bytes of the .ico's last (largest) image.</summary>
    public static byte[] LargestIcoImage(byte[] ico)
    {
        var count = BitConverter.ToUInt16(ico, 4);
        // The directory follows a 6-byte header with 16 bytes an image. For three images the last
        // entry starts at 6 + 32 = 38, its length is at 46 and its offset at 50. Being last counts
        // as being largest, so the .ico must keep its images in ascending size.
        var entry = 6 + (16 * (count - 1));
        var length = BitConverter.ToInt32(ico, entry + 8);
        var offset = BitConverter.ToInt32(ico, entry + 12);
        return ico[offset..(offset + length)];
    }

    /// <summary>The content files the program carries: all but the contact sheet and the packaging's icon files.</summary>
    public static IEnumerable<string> ShippedContent(string content) =>
        Directory.GetFiles(content, "*", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) != "contact-sheet.png" && Path.GetExtension(f) is not (".ico" or ".icns"))
            .Order(StringComparer.Ordinal);

    private static ArchiveItem? Require(ArchiveContents files, string path, List<string> problems)
    {
        var item = files.Find(path);
        if (item is null)
        {
            problems.Add($"{path}: missing");
        }

        return item;
    }
}
