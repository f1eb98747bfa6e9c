namespace Barricade.CommandLine;

/// <summary>What the program's exit status tells a script.</summary>
internal static class ExitCode
{
    public const int Ok = 0;

    /// <summary>The arguments were fine but the program could not run: no display, broken content, a data folder it cannot use.</summary>
    public const int CannotRun = 1;

    /// <summary>The command line itself is wrong: an unknown option, a value that is not a number or outside its range.</summary>
    public const int BadUsage = 2;
}
