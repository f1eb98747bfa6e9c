using System.CommandLine;
using System.CommandLine.Invocation;

namespace Barricade.CommandLine;

/// <summary>`--version`: the build's version and the commit it was made from, in the line the log file begins with.</summary>
internal sealed class VersionAction : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult)
    {
        parseResult.InvocationConfiguration.Output.WriteLine(BuildVersion.Line);
        return ExitCode.Ok;
    }
}
