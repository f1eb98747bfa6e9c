namespace Barricade.Runtime.Content;

/// <summary>One thing wrong with a content file: the file, where in it ("sprites[3].pixelsPerUnit"), and what.</summary>
public sealed record ContentProblem(string File, string Location, string Message)
{
    public override string ToString() => Location.Length == 0 ? $"{File}: {Message}" : $"{File}: {Location}: {Message}";
}
