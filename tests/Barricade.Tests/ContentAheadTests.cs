/*
 * Loads one content folder twice, in place and through ContentAhead, and compares what each load
 * returns and logs. Each way has its own log and sink, and the ahead load gets its log only in
 * Finish, which is where its lines must arrive, in the same order.
 */
using System.Text.Json.Nodes;
using Barricade.Game.Tests.Content;
using Barricade.Runtime.Diagnostics;

namespace Barricade.Tests;

/// <summary>The content loaded ahead on a worker thread reaches the game's log exactly as loading it in place would have written it.</summary>
public sealed class ContentAheadTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Loaded_ahead_the_content_and_its_log_lines_are_those_of_a_load_in_place(bool broken)
    {
        using var content = new ContentFixture();
        if (broken)
        {
            // Two bad values in the first map are enough to make the load return null; together
            // they give the three error lines expected below.
            var map = (JsonObject)content["maps.json"]["maps"]![0]!;
            map["timeSpawn"] = "soon";
            map["boss"] = "Nobody";
        }

        content.Write();
        var inPlace = new MemoryLogSink();
        var inPlaceLog = new Log();
        inPlaceLog.AddSink(inPlace);
        var ahead = new MemoryLogSink();
        var aheadLog = new Log();
        aheadLog.AddSink(ahead);

        var expected = GameStartup.LoadContent(inPlaceLog, content.Dir);
        var loaded = ContentAhead.Start(content.Dir).Finish(aheadLog);

        Assert.Equal(broken, loaded is null);
        Assert.Equal(expected is null, loaded is null);
        Assert.Equal(inPlace.Lines, ahead.Lines);
        Assert.Equal(broken ? 3 : 0, ahead.Errors.Count());
    }
}
