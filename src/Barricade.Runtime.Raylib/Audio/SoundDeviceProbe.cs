namespace Barricade.Runtime.Raylib.Audio;

/// <summary>
/// On Linux, tells beforehand when no sound device can possibly open (no sound card, no sound
/// server, no ALSA configuration), so the game goes silent without the sound library's pages of
/// complaints. Anywhere else, and whenever in doubt, it says to try.
/// </summary>
internal static class SoundDeviceProbe
{
    public static bool WorthTrying(Func<string, string?> getEnvironment)
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        var home = getEnvironment("HOME") ?? string.Empty;
        var runtime = getEnvironment("XDG_RUNTIME_DIR") ?? string.Empty;
        return HasSoundCard()
            || !string.IsNullOrEmpty(getEnvironment("PULSE_SERVER"))
            || (runtime.Length > 0 && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            || File.Exists("/etc/asound.conf")
            || (home.Length > 0 && File.Exists(Path.Combine(home, ".asoundrc")))
            || !string.IsNullOrEmpty(getEnvironment("ALSA_CONFIG_PATH"));
    }

    private static bool HasSoundCard()
    {
        const string cards = "/proc/asound/cards";
        try
        {
            return File.Exists(cards) && !File.ReadAllText(cards).Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
        }
        catch (IOException)
        {
            return true;
        }
    }
}
