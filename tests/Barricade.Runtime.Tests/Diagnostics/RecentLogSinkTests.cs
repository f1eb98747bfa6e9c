/*
 * Checks that a sink with room for three lines returns the newest ones oldest first, whether it is
 * empty, partly filled, just full or has wrapped round.
 */
using Barricade.Runtime.Diagnostics;

namespace Barricade.Runtime.Tests.Diagnostics;

public sealed class RecentLogSinkTests
{
    [Theory]
    [InlineData(0, "")]
    [InlineData(2, "1 2")]
    [InlineData(3, "1 2 3")]
    [InlineData(4, "2 3 4")]
    [InlineData(8, "6 7 8")]
    public void Keeps_the_last_lines_oldest_first(int written, string kept)
    {
        var sink = new RecentLogSink(3);
        for (var i = 1; i <= written; i++)
        {
            // Even numbers are errors and odd ones infos, so a level that got separated from its
            // text shows up in the last check.
            sink.Write(new LogLine(i % 2 == 0 ? LogLevel.Error : LogLevel.Info, i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }

        Assert.Equal(kept, string.Join(' ', sink.Lines().Select(l => l.Text)));
        Assert.All(sink.Lines(), l => Assert.Equal(int.Parse(l.Text, System.Globalization.CultureInfo.InvariantCulture) % 2 == 0 ? LogLevel.Error : LogLevel.Info, l.Level));
    }
}
