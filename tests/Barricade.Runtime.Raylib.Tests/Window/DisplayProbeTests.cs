using Barricade.Runtime.Raylib.Window;

namespace Barricade.Runtime.Raylib.Tests.Window;

public class DisplayProbeTests
{
    [SkippableTheory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData(":99", true)]
    [InlineData(":99.0", true)]
    [InlineData(":7", false)]
    [InlineData(":", false)]
    [InlineData("remote-host:0", true)]
    public void A_window_is_only_tried_on_a_display_that_is_there(string? display, bool expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The display check only applies on Linux.");
        var sockets = new HashSet<string> { "/tmp/.X11-unix/X99" };

        var available = DisplayProbe.Available(name => name == "DISPLAY" ? display : null, sockets.Contains);

        Assert.Equal(expected, available);
    }
}
