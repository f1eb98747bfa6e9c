/*
 * Times frames of physics queries over crowds of different sizes and layouts, printing median and
 * 95th percentile times and the bytes allocated. Each Report call takes a freshly built field,
 * runs unmeasured warm-up rounds, then measures rounds of Move, Refile and Query in that order.
 * Moving is timed apart, so the query frame figure covers only Refile and Query.
 */
using Barricade.Bench.Physics;

// Run: dotnet run -c Release --project bench/Barricade.Bench.Physics
const int WarmUp = 1000;
const int Measured = 3000;

Report("170 zombies (colliders on) x (overlap + ray) vs 200 bullets + 1 barrier", new QueryField(170, 200, walkersCollide: true, depth: 0, seed: 1));
Report("400 x (overlap + ray) vs 300 bullets + 1 barrier", new QueryField(400, 300, walkersCollide: false, depth: 0, seed: 2));
Report("170 zombies as above, colliders 3 levels below the moving object", new QueryField(170, 200, walkersCollide: true, depth: 3, seed: 3));
Report("170 zombies as above, every bullet packed against the horde's front, casts of radius 0.85, nothing moving", new QueryField(170, 200, walkersCollide: true, depth: 0, seed: 4, crowded: true));
Report("8x the crowd: 1360 zombies x (overlap + ray) vs 1600 bullets + 1 barrier", new QueryField(1360, 1600, walkersCollide: true, depth: 0, seed: 5));
Report("8x the crowd, packed against the horde's front as above, nothing moving", new QueryField(1360, 1600, walkersCollide: true, depth: 0, seed: 6, crowded: true));
return 0;

static void Report(string title, QueryField field)
{
    var times = new double[Measured];
    var refiles = new double[Measured];
    var moves = new double[Measured];
    for (var i = 0; i < WarmUp; i++)
    {
        field.Move();
        field.Query();
    }

    long allocated = 0;
    for (var i = 0; i < Measured; i++)
    {
        var moveStart = System.Diagnostics.Stopwatch.GetTimestamp();
        field.Move();
        moves[i] = System.Diagnostics.Stopwatch.GetElapsedTime(moveStart).TotalMilliseconds;
        // Read after Move and before the clock starts, so neither Move's allocations nor this
        // call's own time enter the query figures.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        field.Refile();
        // Splits one timed span: start to here is the refile share, which the whole frame's time
        // also includes.
        var refiled = System.Diagnostics.Stopwatch.GetTimestamp();
        field.Query();
        var elapsed = System.Diagnostics.Stopwatch.GetElapsedTime(start);
        refiles[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start, refiled).TotalMilliseconds;
        allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        times[i] = elapsed.TotalMilliseconds;
    }

    // Each array is sorted on its own, so the printed medians can come from different frames.
    Array.Sort(times);
    Array.Sort(refiles);
    Array.Sort(moves);
    var median = times[Measured / 2];
    // Multiplying first keeps the integer index right: 3000 * 95 / 100 is 2850, while 95 / 100
    // alone would be 0.
    var p95 = times[Measured * 95 / 100];
    Console.WriteLine(title);
    // The cast keeps fractions: 1500 bytes over 3000 frames prints 0.5, not 0.
    Console.WriteLine($"  {field.Colliders} colliders, {field.Walkers * 2} queries a frame: median {median:F3} ms, 95th percentile {p95:F3} ms a query frame; {(double)allocated / Measured:F1} bytes allocated a query frame (hits {field.Hits})");
    Console.WriteLine($"  of which bringing the moved colliders up to date: median {refiles[Measured / 2]:F3} ms");
    Console.WriteLine($"  moving every bullet and zombie beforehand (not counted above): median {moves[Measured / 2]:F3} ms");
}
