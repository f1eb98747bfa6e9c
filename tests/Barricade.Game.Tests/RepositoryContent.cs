namespace Barricade.Game.Tests;

/// <summary>The repository's own content/ folder, found by walking up from the test binaries to the solution.</summary>
internal static class RepositoryContent
{
    public static string Dir
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Barricade.sln")))
                {
                    return Path.Combine(dir.FullName, "content");
                }
            }

            throw new DirectoryNotFoundException("no Barricade.sln above " + AppContext.BaseDirectory);
        }
    }
}
