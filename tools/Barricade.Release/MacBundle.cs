/*
 * Supplies the fixed names of the macOS bundle and fills in the Info.plist from a version and a
 * program name. ArchiveCheck reads these keys back from a finished archive, follows the program
 * and icon names to their files, and compares the short version with the archive's name.
 */
using System.Security;

namespace Barricade.Release;

/// <summary>The macOS application bundle: its name, and the Info.plist that names its program, version and icon.</summary>
internal static class MacBundle
{
    public const string Name = "Barricade.app";
    public const string IconFile = "barricade.icns";
    public const string Identifier = "org.barricade.game";

    /// <summary>
    /// Version and executable are escaped, so an &amp; in either becomes &amp;amp; and the XML
    /// still parses; the constants go in as they stand.
    /// </summary>
    public static string InfoPlist(string version, string executable) => $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
        <plist version="1.0">
        <dict>
          <key>CFBundleName</key>
          <string>Barricade</string>
          <key>CFBundleDisplayName</key>
          <string>Barricade</string>
          <key>CFBundleIdentifier</key>
          <string>{Identifier}</string>
          <key>CFBundleVersion</key>
          <string>{SecurityElement.Escape(version)}</string>
          <key>CFBundleShortVersionString</key>
          <string>{SecurityElement.Escape(version)}</string>
          <key>CFBundlePackageType</key>
          <string>APPL</string>
          <key>CFBundleInfoDictionaryVersion</key>
          <string>6.0</string>
          <key>CFBundleExecutable</key>
          <string>{SecurityElement.Escape(executable)}</string>
          <key>CFBundleIconFile</key>
          <string>{IconFile}</string>
          <key>LSApplicationCategoryType</key>
          <string>public.app-category.action-games</string>
          <key>NSHighResolutionCapable</key>
          <true/>
        </dict>
        </plist>

        """;
}
