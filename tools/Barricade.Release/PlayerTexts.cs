/*
 * Builds the README, the Linux menu entry and the shell script that installs that entry, all as
 * strings. Readme fills one template through Start, Command and DataFolder, which switch on the
 * target's SystemName: "Linux" and "Windows" have their own cases, and any other name gets the
 * macOS wording. ArchiveCheck looks for these file names and for some of the menu entry's lines,
 * so the wording is partly fixed.
 */
namespace Barricade.Release;

/// <summary>The texts an archive brings for its player: how to start, where saves live; and the Linux menu entry.</summary>
internal static class PlayerTexts
{
    public const string ReadmeName = "README.txt";
    /// <summary>
    /// DesktopInstaller's script spells out this name and the icon's instead of using the
    /// constants, so a change to either must be made there too.
    /// </summary>
    public const string DesktopName = "barricade.desktop";
    public const string DesktopInstallerName = "install-desktop-entry.sh";
    public const string IconName = "barricade.png";

    /// <summary>
    /// Inserted text is not indented again, so the lines of Start's answer must already begin at
    /// the margin, which its own raw strings ensure. The blank line before the closing quotes makes
    /// the text end with a newline.
    /// </summary>
    public static string Readme(ReleaseTarget target, string version) => $"""
        Barricade {version} for {target.SystemName} ({target.Rid})

        Hold the barrier against the zombie waves. Nothing to install: no .NET or other runtime is needed.

        {Start(target)}

        Saved progress, the log (barricade.log) and any crash report (crash-<time>.txt) live in
        {DataFolder(target)}
        Keep that folder when you replace the game with a newer version: the progress stays.

        The licences of the libraries and fonts this build bundles are in the "licenses" folder.
        {Command(target)} --version prints the version and the commit the build was made from.

        """;

    /// <summary>
    /// ArchiveCheck wants the Exec and Icon lines exactly like this, and the installer's sed
    /// replaces them by their "Exec=" and "Icon=" starts. Installed from /opt/barricade, the copy
    /// reads Exec="/opt/barricade/barricade".
    /// </summary>
    public static string Desktop() => """
        [Desktop Entry]
        Type=Application
        Name=Barricade
        Comment=Hold the barrier against the zombie waves
        Exec=barricade
        Icon=barricade
        Terminal=false
        Categories=Game;ActionGame;

        """;

    /// <summary>Writes the menu entry with this folder's full paths into the user's applications folder.</summary>
    public static string DesktopInstaller() => """
        #!/bin/sh
        # Adds Barricade to this user's application menu, pointing at this folder (run it again after moving the folder).
        set -e
        here=$(cd "$(dirname "$0")" && pwd)
        apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
        mkdir -p "$apps"
        sed -e "s|^Exec=.*|Exec=\"$here/barricade\"|" -e "s|^Icon=.*|Icon=$here/barricade.png|" "$here/barricade.desktop" > "$apps/barricade.desktop"
        echo "Added $apps/barricade.desktop"

        """;

    private static string Start(ReleaseTarget target) => target.SystemName switch
    {
        "Linux" => """
            To play: unpack, then run ./barricade in this folder.
            It needs an X11 or Wayland desktop with OpenGL 3.3 (Mesa is fine); without a sound device it plays silent.
            To list it in the desktop's application menu, run ./install-desktop-entry.sh once.
            """,
        "Windows" => """
            To play: unzip, then double-click barricade.exe in the Barricade folder.
            Windows may warn that the app is not recognised (it is not signed): choose "More info", then "Run anyway".
            The text commands print only into a pipe, for example: barricade.exe --version | more
            """,
        _ => """
            To play: unzip, move Barricade.app into Applications and open it.
            It is not signed by an identified developer, so the first time macOS refuses it: Control-click the app
            and choose Open (on macOS 15 and later, open it once, then choose "Open Anyway" in System Settings,
            Privacy & Security). If macOS calls it damaged, run in Terminal:
                xattr -dr com.apple.quarantine /Applications/Barricade.app
            osx-arm64 is for Apple silicon (M1 and later), osx-x64 for Intel Macs.
            """,
    };

    /// <summary>
    /// The macOS command reaches into the bundle, so it works from the folder that holds the app.
    /// </summary>
    private static string Command(ReleaseTarget target) => target.SystemName switch
    {
        "Linux" => "./barricade",
        "Windows" => "barricade.exe",
        _ => $"{MacBundle.Name}/Contents/MacOS/{target.Executable}",
    };

    /// <summary>
    /// Each answer ends with a full stop because it closes the README's sentence about where
    /// progress is saved.
    /// </summary>
    private static string DataFolder(ReleaseTarget target) => target.SystemName switch
    {
        "Linux" => "~/.local/share/barricade (or $XDG_DATA_HOME/barricade).",
        "Windows" => @"%APPDATA%\Barricade.",
        _ => "~/Library/Application Support/Barricade.",
    };
}
