using System.Reflection;

namespace Barricade;

/// <summary>The version of this build and the commit it was made from, as `barricade --version` prints them and the log and crash files begin.</summary>
internal static class BuildVersion
{
    /// <summary>"Barricade 1.0.0 (commit 0123abcd…)", or "(commit unknown)" for a build made outside a git checkout.</summary>
    public static string Line { get; } = LineFor(typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <param name="informational">The assembly's informational version: the version, and after a '+' the commit the build adds.</param>
    public static string LineFor(string? informational)
    {
        var shown = string.IsNullOrWhiteSpace(informational) ? "0.0.0" : informational;
        var plus = shown.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? $"Barricade {shown} (commit unknown)" : $"Barricade {shown[..plus]} (commit {shown[(plus + 1)..]})";
    }
}
