/*
 * Carries the outcome of a load; the private constructor leaves Loaded and Failed as the ways to
 * make one, which keeps content and problems apart.
 */
using Barricade.Runtime.Content;

namespace Barricade.Game.Content;

/// <summary>Either the loaded content, or every problem found in it (never both).</summary>
public sealed class ContentLoadResult
{
    private ContentLoadResult(GameContent? content, IReadOnlyList<ContentProblem> problems)
    {
        Content = content;
        Problems = problems;
    }

    public GameContent? Content { get; }

    public IReadOnlyList<ContentProblem> Problems { get; }

    /// <summary>
    /// Judged by the content alone, not by the problem list being empty.
    /// </summary>
    public bool Succeeded => Content is not null;

    internal static ContentLoadResult Loaded(GameContent content) => new(content, []);

    internal static ContentLoadResult Failed(IReadOnlyList<ContentProblem> problems) => new(null, problems);
}
