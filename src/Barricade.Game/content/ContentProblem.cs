namespace Barricade.Game.Content;

/// <summary>
/// One fault in the content: the data file, where in it (entry and field, like "maps[2].boss"),
/// and what is wrong.
/// </summary>
public sealed record ContentProblem(string File, string Where, string Message)
{
    public override string ToString() => Where.Length == 0 ? $"{File}: {Message}" : $"{File}: {Where}: {Message}";
}
