/*
 * Holds the Handlers list to the behaviour of a multicast delegate. The main test runs one script
 * of subscriptions on both and compares the calls they record, and the other tests cover
 * allocation and exceptions. Script knows its target only through the add and remove callbacks, so
 * the same code drives either side.
 */
using Barricade.Runtime.Events;

namespace Barricade.Runtime.Tests.Events;

public sealed class HandlersTests
{
    /// <summary>
    /// The same script of subscriptions run on a multicast delegate and on the list: the calls each
    /// makes must match, changes made by handlers during a call included.
    /// </summary>
    [Theory]
    [InlineData("a b c")]
    [InlineData("a b a")]
    [InlineData("a b a -a")]
    [InlineData("a -b b -b")]
    [InlineData("a b c -a -c")]
    [InlineData("a self-removing b c")]
    [InlineData("a adds-d b")]
    [InlineData("a removes-b b c")]
    [InlineData("removes-b b a b")]
    public void Calls_and_changes_during_a_call_match_a_multicast_delegate(string script)
    {
        var delegateCalls = new List<string>();
        var listCalls = new List<string>();
        EventHandler? multicast = null;
        // The capacity is below the number of handlers in several scripts, so the list also has to
        // grow past its first room.
        var list = new Handlers<EventHandler>(capacity: 2);
        // The lambdas capture the variable itself, so a handler that subscribes during a call
        // changes what the next call sees. The running call goes on over the old delegate, which
        // is immutable.
        var viaDelegate = Script(script, delegateCalls, h => multicast += h, h => multicast -= h);
        var viaList = Script(script, listCalls, list.Add, list.Remove);
        viaDelegate();
        viaList();

        // A change made during a call shows only in a later one, hence several rounds. For "a
        // adds-d b" they record no d, then one d, then two.
        for (var call = 0; call < 3; call++)
        {
            multicast?.Invoke(this, EventArgs.Empty);
            list.Invoke(this, EventArgs.Empty);
            delegateCalls.Add("|");
            listCalls.Add("|");
        }

        Assert.Equal(string.Join(' ', delegateCalls), string.Join(' ', listCalls));
        // A delegate that has lost its last handler is null, which counts as zero here.
        Assert.Equal(multicast?.GetInvocationList().Length ?? 0, list.Count);
    }

    [Fact]
    public void Adding_and_removing_within_its_room_allocates_nothing()
    {
        var list = new Handlers<EventHandler>(capacity: 4);
        EventHandler first = (_, _) => { };
        EventHandler second = (_, _) => { };
        // A first round before measuring keeps one-time costs out of the byte count.
        list.Add(first);
        list.Remove(first);
        list.Invoke(this, EventArgs.Empty);

        var before = GC.GetAllocatedBytesForCurrentThread();
        list.Add(first);
        list.Add(second);
        list.Invoke(this, EventArgs.Empty);
        list.Remove(first);
        list.Remove(second);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void An_exception_in_a_handler_stops_the_call_and_leaves_the_list_usable()
    {
        var list = new Handlers<EventHandler>();
        var calls = 0;
        EventHandler counting = (_, _) => calls++;
        list.Add((_, _) => throw new InvalidOperationException("boom"));
        list.Add(counting);
        Assert.Throws<InvalidOperationException>(() => list.Invoke(this, EventArgs.Empty));
        Assert.Equal(0, calls);

        // Removing after the aborted call must take effect at once, leaving only the throwing
        // handler.
        list.Remove(counting);
        Assert.Equal(1, list.Count);
    }

    /// <summary>
    /// Words of the script: a name subscribes a handler that records it; "-name" unsubscribes it;
    /// "self-removing" removes itself when called, "adds-d" subscribes d when called, "removes-b" removes b.
    /// </summary>
    private static Action Script(string script, List<string> calls, Action<EventHandler> add, Action<EventHandler> remove)
    {
        var named = new Dictionary<string, EventHandler>();
        // A name maps to one delegate instance for the whole script. A new lambda per word would
        // not equal the subscribed one, and "-a" would remove nothing.
        EventHandler Named(string name) => named.TryGetValue(name, out var h) ? h : named[name] = (_, _) => calls.Add(name);
        return () =>
        {
            foreach (var word in script.Split(' '))
            {
                switch (word)
                {
                    case "self-removing":
                        // Declared before the lambda so that the lambda can refer to itself; it is
                        // assigned by the time the handler runs.
                        EventHandler? self = null;
                        self = (_, _) =>
                        {
                            calls.Add("self");
                            remove(self!);
                        };
                        add(self);
                        break;
                    case "adds-d":
                        add((_, _) =>
                        {
                            calls.Add("adds-d");
                            add(Named("d"));
                        });
                        break;
                    case "removes-b":
                        add((_, _) =>
                        {
                            calls.Add("removes-b");
                            // One call takes away one b, the last in the list: "removes-b b a b"
                            // calls b twice, then once, then not at all.
                            remove(Named("b"));
                        });
                        break;
                    default:
                        if (word.StartsWith('-'))
                        {
                            // Removal takes the last match, so "a b a -a" leaves a and b. Removing
                            // a name that is not subscribed does nothing, as the first "-b" in "a
                            // -b b -b" shows.
                            remove(Named(word[1..]));
                        }
                        else
                        {
                            add(Named(word));
                        }

                        break;
                }
            }
        };
    }
}
