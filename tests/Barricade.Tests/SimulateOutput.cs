using Barricade.Simulate;

namespace Barricade.Tests;

/// <summary>A <c>simulate</c> run in the test's process, with what it printed.</summary>
internal static class SimulateOutput
{
    /// <summary>What the run printed on standard output.</summary>
    public static string Of(SimulateOptions options)
    {
        var (output, status, errors) = Run(options);
        Assert.Equal(string.Empty, errors);
        Assert.Equal(0, status);
        return output;
    }

    /// <summary>What the run printed on standard output, its exit status and what it printed on standard error, none of it checked.</summary>
    public static (string Output, int Status, string Errors) Run(SimulateOptions options)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var status = SimulateCommand.Run(options, output, errors);
        return (output.ToString(), status, errors.ToString());
    }
}
