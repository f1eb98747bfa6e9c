/*
 * Loads the shipped content on first use and hands that one GameContent to the tests; problems
 * found in loading fail the asking test and are listed in its message.
 */
using Barricade.Game.Content;
using Barricade.Game.Scenes.Battle;
using Barricade.Game.Tests;
using Barricade.Runtime.Diagnostics;

namespace Barricade.Tests;

/// <summary>The repository's content/, loaded once for the test run with the battle's templates.</summary>
internal static class ShippedBattle
{
    /// <summary>
    /// Lazy also keeps an exception thrown by Load, so later callers meet the same failure without
    /// a second load.
    /// </summary>
    private static readonly Lazy<GameContent> Shipped = new(Load);

    public static GameContent Content => Shipped.Value;

    public static string ContentDir => RepositoryContent.Dir;

    private static GameContent Load()
    {
        var result = ContentLoader.Load(ContentDir, new Log(), BattleTemplateFactories.Create());
        Assert.True(result.Succeeded, "content/ has problems:\n" + string.Join("\n", result.Problems));
        return result.Content!;
    }
}
