using System.Globalization;

namespace Barricade.Game.UI.Battle;

/// <summary>
/// What the lose screen tells the player would help, only from what is true of this battle and the
/// wallet: a hero that can be bought now or soon, upgrade points left unspent, a skill that was ready
/// and never fired. At most <see cref="MostLines"/> lines, the likeliest help first.
/// </summary>
public static class DefeatAdvice
{
    public const int MostLines = 2;

    /// <summary>A hero's price counts as close once the coins reach this share of it.</summary>
    public const float CloseShare = 0.5f;

    public const string Fallback = "Each battle pays its coins: save them up for a stronger hero.";

    /// <param name="coins">The balance, this battle's pay included.</param>
    /// <param name="heroes">The heroes in the list's order, with their price and whether they are owned.</param>
    /// <param name="unspentPoints">Upgrade points left when the barricade fell.</param>
    /// <param name="unusedSkills">Skills that were ready and never fired, with their key.</param>
    public static string[] Lines(int coins, IReadOnlyList<(string Name, int Price, bool Owned)> heroes, int unspentPoints, IReadOnlyList<(string Name, string Key)> unusedSkills)
    {
        var lines = new List<string>(MostLines);
        if (NextHero(heroes) is { } hero)
        {
            if (coins >= hero.Price)
            {
                lines.Add(Text($"You can buy {hero.Name} now for {hero.Price} gem: a stronger hero, in the Heroes tab."));
            }
            else if (coins >= hero.Price * CloseShare)
            {
                lines.Add(Text($"{hero.Name} is a stronger hero: {hero.Price - coins} gem more buys them in the Heroes tab."));
            }
        }

        if (unspentPoints > 0)
        {
            lines.Add(Text($"{unspentPoints} upgrade {(unspentPoints == 1 ? "point was" : "points were")} left unspent: each level-up menu's + buttons spend them."));
        }

        foreach (var (name, key) in unusedSkills)
        {
            lines.Add(Text($"The {name} skill was ready but never fired: click it or press {key}."));
            break;
        }

        if (lines.Count == 0)
        {
            lines.Add(Fallback);
        }

        return [.. lines.Take(MostLines)];
    }

    /// <summary>The cheapest hero not owned yet, the first in the list among equals.</summary>
    private static (string Name, int Price, bool Owned)? NextHero(IReadOnlyList<(string Name, int Price, bool Owned)> heroes)
    {
        (string Name, int Price, bool Owned)? best = null;
        foreach (var hero in heroes)
        {
            if (!hero.Owned && (best is null || hero.Price < best.Value.Price))
            {
                best = hero;
            }
        }

        return best;
    }

    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
