using Barricade.Runtime.Diagnostics;

namespace Barricade.Runtime.Content;

/// <summary>
/// Collects the problems of one content file and writes each as an error line, so the game goes on
/// and a checker can list them all. A view made by <see cref="Within"/> names an entry before each location.
/// </summary>
internal sealed class ProblemLog
{
    private readonly List<ContentProblem> problems;
    private readonly Log? log;
    private readonly string prefix;

    public ProblemLog(string file, Log? log)
        : this(file, log, [], string.Empty)
    {
    }

    private ProblemLog(string file, Log? log, List<ContentProblem> problems, string prefix)
    {
        File = file;
        this.log = log;
        this.problems = problems;
        this.prefix = prefix;
    }

    public string File { get; }

    public IReadOnlyList<ContentProblem> Problems => problems;

    /// <summary>The same list, with locations read as "entry: location".</summary>
    public ProblemLog Within(string entry) => new(File, log, problems, prefix.Length == 0 ? entry : $"{prefix}: {entry}");

    public void Add(string location, string message)
    {
        var where = prefix.Length == 0 ? location : location.Length == 0 ? prefix : $"{prefix}: {location}";
        var problem = new ContentProblem(File, where, message);
        problems.Add(problem);
        log?.Error(problem.ToString());
    }
}
