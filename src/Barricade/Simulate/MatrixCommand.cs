using System.CommandLine;
using System.CommandLine.Parsing;
using Barricade.CommandLine;

namespace Barricade.Simulate;

/// <summary>
/// `barricade simulate --matrix --seeds N`: every map with every character, one battle from a fresh
/// store per seed, printed as a table of wins, game time, barrier health left and level reached.
/// --map and --character, when given, narrow it to one row or one column; --seed is the first seed.
/// </summary>
internal sealed class MatrixCommand
{
    public Option<bool> Matrix { get; } = new("--matrix") { Description = "Fight every map with every character over --seeds seeds and print the table." };

    public Option<int> Seeds { get; } = CheckedOptions.WholeNumber("--seeds", 1, SimulateCommand.MaxBattles, 20, "Seeds a cell of the matrix, from --seed on.");

    /// <summary>Adds the options, and the check that the matrix is not mixed with what it does not use.</summary>
    public void AddTo(Command command, Option<int> battles, Option<string?> dataDir)
    {
        command.Options.Add(Matrix);
        command.Options.Add(Seeds);
        command.Validators.Add(result =>
        {
            if (result.GetValue(Matrix) && (Given(result, battles) || Given(result, dataDir)))
            {
                result.AddError("--matrix fights one battle a seed from a fresh store: leave out --battles and --data-dir.");
            }
        });
    }

    public MatrixOptions Read(ParseResult result, Option<int> map, Option<int> character, Option<ulong?> seed, Option<BotPolicy> policy, Option<int> jobs) =>
        new(
            result.GetValue(Seeds),
            result.GetValue(seed) ?? 1UL,
            result.GetValue(policy),
            Given(result, map) ? result.GetValue(map) : null,
            Given(result, character) ? result.GetValue(character) : null,
            Jobs: Math.Max(1, result.GetValue(jobs)));

    public static int Run(MatrixOptions options, TextWriter output, TextWriter errors)
    {
        if (SimulateCommand.LoadContent(options.ContentDir, errors) is not { } content)
        {
            return ExitCode.CannotRun;
        }

        var maps = content.Maps.mapDataSOs.Select(m => m.name).ToList();
        var characters = content.Characters.characterDataSOs.Select(c => c.name).ToList();
        if (options.Map is < 1 || options.Map > maps.Count || options.Character is < 1 || options.Character > characters.Count)
        {
            errors.WriteLine($"--map must be 1 to {maps.Count} and --character 1 to {characters.Count}.");
            return ExitCode.BadUsage;
        }

        var battles = MatrixRun.Fight(content, options);
        MatrixTable.Write(output, battles, maps, characters, options);
        return 0;
    }

    private static bool Given(CommandResult result, Option option) => result.GetResult(option) is { Implicit: false };

    private static bool Given(ParseResult result, Option option) => result.GetResult(option) is { Implicit: false };
}
