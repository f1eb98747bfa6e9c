using Barricade.Game.Content;
using Barricade.Game.Scenes.Battle;
using Barricade.Runtime.Diagnostics;

namespace Barricade.Bench.Battle;

/// <summary>The repository's content/, found above the running program, with the battle's own templates.</summary>
internal static class ShippedContent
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

    public static GameContent Load()
    {
        var result = ContentLoader.Load(Dir, new Log(), BattleTemplateFactories.Create());
        return result.Content ?? throw new InvalidOperationException("content/ has problems: " + string.Join("; ", result.Problems));
    }
}
