namespace Barricade.Runtime.Core;

/// <summary>
/// The components that take part in one per-frame step, in creation order: only those that override
/// the step and are running (enabled, their object active, started when the step needs it), so a
/// pooled object waiting inactive costs the step nothing.
/// </summary>
/// <remarks>
/// A component may start or stop running while the step is being walked. One that stops is still
/// skipped at once (its flags are checked at its turn) and leaves the list when the walk ends. One
/// that starts is visited in this walk when it comes after the component being run, as a walk over
/// every component in creation order would visit it, unless it was made during the walk.
/// </remarks>
internal sealed class PhaseList(ComponentPhase phase, bool needsStart)
{
    private readonly List<Component> ahead = [];
    private readonly List<Component> behind = [];
    private List<Component> members = [];
    private List<Component> rebuilt = [];
    private bool walking;
    private long current;
    private long madeBefore;
    private bool stale;

    public ComponentPhase Phase => phase;

    public bool NeedsStart => needsStart;

    public int Count => members.Count;

    /// <summary>
    /// Makes room for <paramref name="count"/> members, in the list and in what a walk uses, so that
    /// components joining later (a pooled object taken out) never grow it: called as components are
    /// registered, while a scene is built.
    /// </summary>
    public void Reserve(int count)
    {
        if (members.Capacity >= count)
        {
            return;
        }

        // Doubling at least, as a list grows, so that reserving one more at a time stays cheap.
        var capacity = Math.Max(count, members.Capacity * 2);
        members.EnsureCapacity(capacity);
        rebuilt.EnsureCapacity(capacity);
        ahead.EnsureCapacity(capacity);
        behind.EnsureCapacity(capacity);
    }

    /// <summary>A component that has just become able to run this step, and is not in the list.</summary>
    public void Join(Component component)
    {
        component.PhaseMembership |= phase;
        if (!walking)
        {
            InsertInOrder(members, component);
        }
        else if (component.Sequence > current && component.Sequence < madeBefore)
        {
            InsertInOrder(ahead, component);
        }
        else
        {
            behind.Add(component);
        }
    }

    /// <summary>A member stopped running; it leaves at the end of the next walk.</summary>
    public void MarkStale() => stale = true;

    /// <summary>Runs the step of every member in creation order; components made from <paramref name="firstNew"/> on wait for the next walk.</summary>
    public void Run(long firstNew, float deltaTime)
    {
        walking = true;
        madeBefore = firstNew;
        try
        {
            var i = 0;
            var j = 0;
            while (true)
            {
                Component component;
                if (i < members.Count && (j >= ahead.Count || members[i].Sequence < ahead[j].Sequence))
                {
                    component = members[i++];
                }
                else if (j < ahead.Count)
                {
                    component = ahead[j++];
                }
                else
                {
                    break;
                }

                current = component.Sequence;
                if (CanRun(component))
                {
                    component.RunPhase(phase, deltaTime);
                }
            }
        }
        finally
        {
            walking = false;
        }

        Settle();
    }

    private bool CanRun(Component component) =>
        component.RunningEnabled && !component.Destroyed && (!needsStart || component.Started);

    /// <summary>Merges the components that joined during the walk and drops those that stopped running.</summary>
    private void Settle()
    {
        if (!stale && ahead.Count == 0 && behind.Count == 0)
        {
            return;
        }

        SortBySequence(behind);
        rebuilt.Clear();
        int i = 0, j = 0, k = 0;
        while (i < members.Count || j < ahead.Count || k < behind.Count)
        {
            var next = i < members.Count ? members[i].Sequence : long.MaxValue;
            var fromAhead = j < ahead.Count ? ahead[j].Sequence : long.MaxValue;
            var fromBehind = k < behind.Count ? behind[k].Sequence : long.MaxValue;
            Component component;
            if (next <= fromAhead && next <= fromBehind)
            {
                component = members[i++];
            }
            else if (fromAhead <= fromBehind)
            {
                component = ahead[j++];
            }
            else
            {
                component = behind[k++];
            }

            if (CanRun(component))
            {
                rebuilt.Add(component);
            }
            else
            {
                component.PhaseMembership &= ~phase;
            }
        }

        (members, rebuilt) = (rebuilt, members);
        rebuilt.Clear();
        ahead.Clear();
        behind.Clear();
        stale = false;
    }

    private static void InsertInOrder(List<Component> list, Component component)
    {
        var low = 0;
        var high = list.Count;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (list[middle].Sequence < component.Sequence)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        list.Insert(low, component);
    }

    private static void SortBySequence(List<Component> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].Sequence > item.Sequence)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }
}
