using Barricade.Runtime.Content;

namespace Barricade.Game.Content;

/// <summary>Every fault found while loading, in the order found; loading goes on after each one.</summary>
internal sealed class ProblemList
{
    private readonly List<ContentProblem> problems = [];

    public IReadOnlyList<ContentProblem> All => problems;

    public int Count => problems.Count;

    public void Add(string file, string where, string message) => problems.Add(new ContentProblem(file, where, message));

    public void AddRange(IEnumerable<ContentProblem> found) => problems.AddRange(found);
}
