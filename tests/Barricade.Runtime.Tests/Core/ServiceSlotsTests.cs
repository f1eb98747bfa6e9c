/*
 * Checks how an engine hands out shared objects. Services.Set puts a component in the slot of its
 * class, Instance reads that slot, and Require reads it for a named asker and logs an error when
 * it is empty. Shared returns a plain object per class and engine. The tests build their own
 * engines, so slots and log lines do not carry over between them.
 */
using Barricade.Runtime.Core;
using Barricade.Runtime.Diagnostics;

namespace Barricade.Runtime.Tests.Core;

public sealed class ServiceSlotsTests
{
    private sealed class Clock : Component;

    private sealed class Asker : Component;

    private sealed class Hub
    {
        public int Calls { get; set; }
    }

    [Fact]
    public void A_slot_holds_the_newest_live_object_of_its_class_and_a_destroyed_one_reads_as_nothing()
    {
        var engine = new Engine();
        Assert.Null(engine.Instance<Clock>());

        var older = engine.CreateObject("older").AddComponent<Clock>();
        engine.Services.Set(older);
        var newer = engine.CreateObject("newer").AddComponent<Clock>();
        engine.Services.Set(newer);
        Assert.Same(newer, engine.Instance<Clock>());

        // Destroying the holder empties the slot. It does not fall back to the older clock, which
        // is alive but was replaced by the second Set.
        newer.Owner.Destroy();
        Assert.Null(engine.Instance<Clock>());
        Assert.True(older.IsAlive);
    }

    [Fact]
    public void A_missing_required_service_is_one_error_line_per_asker_naming_both()
    {
        var engine = new Engine();
        var lines = new MemoryLogSink();
        engine.Log.AddSink(lines);
        var first = engine.CreateObject("Spawner").AddComponent<Asker>();
        var second = engine.CreateObject("Shooter").AddComponent<Asker>();

        Assert.Null(engine.Require<Clock>(first));
        Assert.Null(engine.Require<Clock>(first));
        // Three failed calls give two lines: the repeat by the first asker is silent, while the
        // second asker is reported on its own.
        Assert.Null(engine.Require<Clock>(second));

        Assert.Equal(
            ["error: Clock is missing: Asker on 'Spawner' needs it and stops.", "error: Clock is missing: Asker on 'Shooter' needs it and stops."],
            lines.Lines.Select(l => l.ToString()));

        var clock = engine.CreateObject("Clock").AddComponent<Clock>();
        engine.Services.Set(clock);
        Assert.Same(clock, engine.Require<Clock>(first));
        Assert.Equal(2, lines.Lines.Count);
    }

    [Fact]
    public void Each_engine_shares_out_one_hub_of_a_class_of_its_own()
    {
        var one = new Engine();
        var other = new Engine();

        one.Services.Shared<Hub>().Calls++;
        one.Services.Shared<Hub>().Calls++;

        // Both increments reached one hub because Shared returns the same object again for the
        // same engine.
        Assert.Equal(2, one.Services.Shared<Hub>().Calls);
        Assert.Equal(0, other.Services.Shared<Hub>().Calls);
    }
}
