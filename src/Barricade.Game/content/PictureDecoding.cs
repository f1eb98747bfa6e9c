using Barricade.Runtime.Content;
using Barricade.Runtime.Storage;

namespace Barricade.Game.Content;

/// <summary>
/// The checker's deeper look at the art: every sprite's picture decoded, and every font read, so a
/// damaged file is reported before a player's start rather than at it. Loading for play only reads
/// the pictures' headers; the window decodes them as it uploads.
/// </summary>
public static class PictureDecoding
{
    /// <summary>Problems of the loaded sprites' pictures and of the fonts, in file order.</summary>
    public static IReadOnlyList<ContentProblem> Check(string contentDir, GameContent content, IEnumerable<string> fontPaths)
    {
        var problems = new List<ContentProblem>();
        var checkedPictures = new HashSet<string>(StringComparer.Ordinal);
        var sprites = content.SpriteLibrary.Sprites;
        for (var i = 0; i < sprites.Count; i++)
        {
            var picture = sprites[i].Texture.Path;
            if (checkedPictures.Add(picture) && PngCheck.Problem(picture) is { } problem)
            {
                problems.Add(new ContentProblem(SpriteLibrary.IndexFile, $"sprites[{i}]", $"picture '{Path.GetRelativePath(contentDir, picture)}' {problem}"));
            }
        }

        foreach (var font in fontPaths.Distinct(StringComparer.Ordinal))
        {
            var path = Path.Combine(contentDir, font);
            var problem = RegularFile.KindOf(path) == RegularFile.Kind.Missing ? "not found" : FontCheck.Problem(path);
            if (problem is not null)
            {
                problems.Add(new ContentProblem(font, string.Empty, problem));
            }
        }

        return problems;
    }
}
