/*
 * Loads the repository's content on first use and shares the one result among the tests.
 */
using Barricade.Game.Content;
using Barricade.Runtime.Diagnostics;

namespace Barricade.Game.Tests.Progression.Skills;

/// <summary>The skill tuning shipped in the repository's content/, read once.</summary>
internal static class ShippedSkills
{
    /// <summary>
    /// Lazy also keeps an exception thrown by Load, so a failed load is reported again on each
    /// access, not retried.
    /// </summary>
    private static readonly Lazy<GameContent> Loaded = new(Load);

    public static GameContent Content => Loaded.Value;

    private static GameContent Load()
    {
        var result = ContentLoader.Load(RepositoryContent.Dir, new Log());
        return result.Content ?? throw new InvalidOperationException("The shipped content does not load: " + string.Join("; ", result.Problems));
    }
}
