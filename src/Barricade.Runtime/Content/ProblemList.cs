using Barricade.Runtime.Diagnostics;

namespace Barricade.Runtime.Content;

/// <summary>
/// Every fault found while reading content, in the order found; reading goes on after each one so
/// that a checker can list them all. Given a log, each fault is also written as an error line.
/// </summary>
public sealed class ProblemList(Log? log = null)
{
    private readonly List<ContentProblem> problems = [];

    public IReadOnlyList<ContentProblem> All => problems;

    public int Count => problems.Count;

    /// <param name="file">The file's name as a designer knows it ("maps.json").</param>
    /// <param name="location">Where in the file ("maps[2].boss"); empty for the file as a whole.</param>
    /// <param name="message">What is wrong, then what was found.</param>
    public void Add(string file, string location, string message)
    {
        var problem = new ContentProblem(file, location, message);
        problems.Add(problem);
        log?.Error(problem.ToString());
    }

    public void AddRange(IEnumerable<ContentProblem> found)
    {
        foreach (var problem in found)
        {
            problems.Add(problem);
            log?.Error(problem.ToString());
        }
    }
}
