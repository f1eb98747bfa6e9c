using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Text;
using Barricade.CommandLine;

namespace Barricade.Simulate;

/// <summary>
/// `barricade simulate --career --battles K --seed S`: a bot plays K battles from a fresh store through
/// the home screens, one line per battle with the map and hero it chose, then how many battles it took
/// to open each map and to own each hero, and the coins left. The same seed prints the same lines.
/// </summary>
internal sealed class CareerCommand
{
    public Option<bool> Career { get; } = new("--career") { Description = "Play from a fresh store through the home screens: newest open map, best hero owned, buying heroes as coins allow." };

    /// <summary>Adds the option, and the check that a career is not mixed with the options it chooses for itself.</summary>
    public void AddTo(Command command, params Option[] notWith)
    {
        command.Options.Add(Career);
        command.Validators.Add(result =>
        {
            if (!result.GetValue(Career))
            {
                return;
            }

            foreach (var option in notWith)
            {
                if (result.GetResult(option) is { Implicit: false })
                {
                    result.AddError($"--career chooses its own maps and heroes from a fresh store: leave out {option.Name}.");
                }
            }
        });
    }

    public static CareerOptions Read(ParseResult result, Option<int> battles, Option<ulong?> seed, Option<BotPolicy> policy) =>
        new(result.GetValue(battles), result.GetValue(seed) ?? 1UL, result.GetValue(policy));

    public static int Run(CareerOptions options, TextWriter output, TextWriter errors)
    {
        if (SimulateCommand.LoadContent(options.ContentDir, errors) is not { } content)
        {
            return ExitCode.CannotRun;
        }

        var run = new CareerRun(content, options);
        var won = 0;
        run.Fight(battle =>
        {
            won += battle.Result.Won ? 1 : 0;
            output.WriteLine(battle.Line(options.Policy));
        });

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"summary: career, seed {options.Seed}{SimulateCommand.PlayerNote(options.Player)}: {won} won, {options.Battles - won} lost of {options.Battles}; final coins {run.FinalCoins}"));
        output.WriteLine(Milestones("maps", content.Maps.mapDataSOs.Select(m => m.name), run.MapOpenedAfter, "open", "not opened"));
        output.WriteLine(Milestones("characters", content.Characters.characterDataSOs.Select(c => c.name), run.CharacterOwnedAfter, "owned", "not owned"));
        return 0;
    }

    /// <summary>"maps: 1 Old Town open from the start; 2 Cornfield open after 3 battles; 3 Harbor not opened".</summary>
    private static string Milestones(string title, IEnumerable<string> names, int?[] after, string reached, string never)
    {
        var line = new StringBuilder(title).Append(':');
        var number = 0;
        foreach (var name in names)
        {
            var battles = after[number++];
            line.Append(number == 1 ? " " : "; ").Append(number.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(name).Append(' ');
            line.Append(battles switch
            {
                null => never,
                0 => reached + " from the start",
                1 => reached + " after 1 battle",
                _ => string.Create(CultureInfo.InvariantCulture, $"{reached} after {battles} battles"),
            });
        }

        return line.ToString();
    }
}
