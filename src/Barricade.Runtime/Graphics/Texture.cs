namespace Barricade.Runtime.Graphics;

/// <summary>A picture file known by its content path and pixel size; the windowed backend keeps the GPU copy.</summary>
public sealed class Texture(string path, int width, int height)
{
    public string Path { get; } = path;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>True for the stand-in made when the file was missing or unreadable.</summary>
    public bool IsPlaceholder { get; init; }

    /// <summary>Whatever the drawing backend attaches (its GPU texture); the runtime never reads it.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => Path;
}
