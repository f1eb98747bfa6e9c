namespace Barricade.Release;

/// <summary>
/// What a player's archive holds, file by file: the published program (with its content and the
/// licences), the player's text, and per system the icon where that system looks for it.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
internal static class ReleaseLayout
{
    /// <param name="shownVersion">The version as the player's text shows it, with the commit.</param>
    /// <param name="version">The version alone, as the bundle's Info.plist gives it.</param>
    public static List<ArchiveItem> Items(ReleaseTarget target, string publishDir, string iconFolder, string shownVersion, string version)
    {
        var items = new List<ArchiveItem>();
        foreach (var file in Directory.GetFiles(publishDir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(publishDir, file).Replace('\\', '/');
            var mode = (File.GetUnixFileMode(file) & UnixFileMode.UserExecute) != 0 ? ArchiveItem.Runs : ArchiveItem.Plain;
            items.Add(new ArchiveItem(target.ProgramFolder + relative, File.ReadAllBytes(file), mode));
            if (target.IsBundle && relative.StartsWith("licenses/", StringComparison.Ordinal))
            {
                // Beside the bundle as well, where the player who unzipped it sees them.
                items.Add(new ArchiveItem(relative, File.ReadAllBytes(file), ArchiveItem.Plain));
            }
        }

        items.Add(ArchiveItem.Text(target.ReadmeFolder + PlayerTexts.ReadmeName, PlayerTexts.Readme(target, shownVersion)));
        if (target.IsBundle)
        {
            items.Add(ArchiveItem.Text($"{MacBundle.Name}/Contents/Info.plist", MacBundle.InfoPlist(version, target.Executable)));
            items.Add(new ArchiveItem($"{MacBundle.Name}/Contents/Resources/{MacBundle.IconFile}", File.ReadAllBytes(Path.Combine(iconFolder, MacBundle.IconFile)), ArchiveItem.Plain));
        }
        else if (target == ReleaseTarget.LinuxX64)
        {
            items.Add(new ArchiveItem(target.ProgramFolder + PlayerTexts.IconName, File.ReadAllBytes(Path.Combine(iconFolder, PlayerTexts.IconName)), ArchiveItem.Plain));
            items.Add(ArchiveItem.Text(target.ProgramFolder + PlayerTexts.DesktopName, PlayerTexts.Desktop()));
            items.Add(ArchiveItem.Text(target.ProgramFolder + PlayerTexts.DesktopInstallerName, PlayerTexts.DesktopInstaller(), ArchiveItem.Runs));
        }

        return items;
    }
}
