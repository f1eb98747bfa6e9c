using Barricade.Simulate;

namespace Barricade.Tests;

/// <summary>A <c>simulate</c> run that must succeed without a word on standard error.</summary>
internal static class SimulateOutput
{
    /// <summary>What the run printed on standard output.</summary>
    public static string Of(SimulateOptions options)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var status = SimulateCommand.Run(options, output, errors);
        Assert.Equal(string.Empty, errors.ToString());
        Assert.Equal(0, status);
        return output.ToString();
    }
}
