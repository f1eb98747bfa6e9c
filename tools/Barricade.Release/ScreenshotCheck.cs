namespace Barricade.Release;

/// <summary>A screenshot of a started build must show the game: not black, not one flat colour.</summary>
internal static class ScreenshotCheck
{
    /// <summary>At least this share of the pixels brighter than a dark grey (the home screen has most of its panel light).</summary>
    public const double MinLitShare = 0.10;

    /// <summary>At least this many colours: a window that only cleared itself has one or two.</summary>
    public const int MinColours = 64;

    public static string? Problem(byte[] png)
    {
        PngPixels pixels;
        try
        {
            pixels = PngPixels.Read(png);
        }
        catch (InvalidDataException e)
        {
            return $"cannot be read: {e.Message}";
        }

        var (lit, colours) = pixels.Brightness();
        return lit < MinLitShare || colours < MinColours
            ? $"looks blank: {lit:P0} of its pixels lit, {colours} colours (at least {MinLitShare:P0} and {MinColours} wanted)"
            : null;
    }

    public static int Run(string path, TextWriter output)
    {
        var problem = File.Exists(path) ? Problem(File.ReadAllBytes(path)) : "missing";
        output.WriteLine(problem is null ? $"release: {path} shows the game" : $"release: {path}: {problem}");
        return problem is null ? 0 : 1;
    }
}
