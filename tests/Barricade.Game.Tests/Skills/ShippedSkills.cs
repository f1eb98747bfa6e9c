/*
 * Loads the repository's content folder on first use and hands the same result to later callers,
 * failing with the loader's problems listed if there is no content.
 */
using Barricade.Game.Content;
using Barricade.Runtime.Diagnostics;

namespace Barricade.Game.Tests.Skills;

/// <summary>The skill tuning shipped in the repository's content/, read once.</summary>
internal static class ShippedSkills
{
    /// <summary>
    /// Lazy runs Load once even when tests ask from several threads, and it also keeps a failure,
    /// so later reads throw the same exception.
    /// </summary>
    private static readonly Lazy<GameContent> Loaded = new(Load);

    public static GameContent Content => Loaded.Value;

    private static GameContent Load()
    {
        var result = ContentLoader.Load(FindContentDir(), new Log());
        return result.Content ?? throw new InvalidOperationException("The shipped content does not load: " + string.Join("; ", result.Problems));
    }

    private static string FindContentDir()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Barricade.sln")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("no Barricade.sln above " + AppContext.BaseDirectory);
    }
}
