/*
 * Checks the states a component passes through, first as a table of allowed and refused moves,
 * then on a live component. The walk uses activation, the Enabled flag, frames and destruction in
 * turn, and each check depends on the state the calls before it left behind.
 */
using Barricade.Runtime.Core;

namespace Barricade.Runtime.Tests.Core;

public sealed class ComponentStateTests
{
    private sealed class Counted : Component
    {
        public int Starts { get; private set; }

        protected override void OnStart() => Starts++;
    }

    /// <summary>
    /// Rows name the states as text, and Enum.Parse throws on an unknown name, so a renamed state
    /// fails here at run time and not at compile time.
    /// </summary>
    [Theory]
    [InlineData("Attached", "Created", true)]
    [InlineData("Attached", "Waiting", false)]
    [InlineData("Attached", "Destroyed", true)]
    [InlineData("Created", "Waiting", true)]
    [InlineData("Created", "Running", false)]
    [InlineData("Waiting", "Running", true)]
    [InlineData("Waiting", "Created", true)]
    [InlineData("Waiting", "Stopped", false)]
    [InlineData("Running", "Stopped", true)]
    [InlineData("Running", "Waiting", false)]
    [InlineData("Stopped", "Running", true)]
    [InlineData("Stopped", "Created", false)]
    [InlineData("Destroyed", "Destroyed", false)]
    [InlineData("Destroyed", "Created", false)]
    public void Only_the_lifecycle_moves_are_allowed(string from, string to, bool allowed) =>
        Assert.Equal(allowed, ComponentStates.CanMove(Enum.Parse<ComponentState>(from), Enum.Parse<ComponentState>(to)));

    [Fact]
    public void A_component_walks_its_states_and_starts_once()
    {
        var engine = new Engine();
        var holder = engine.CreateObject("holder");
        // Must come before AddComponent: on an active object the component would not stay at
        // Attached.
        holder.SetActive(false);
        var component = holder.AddComponent<Counted>();
        Assert.Equal(ComponentState.Attached, component.LifecycleState);

        holder.SetActive(true);
        Assert.Equal(ComponentState.Waiting, component.LifecycleState);

        // Disabled before its first frame: created, not started; enabled again it waits once more.
        component.Enabled = false;
        Assert.Equal(ComponentState.Created, component.LifecycleState);
        component.Enabled = true;
        engine.Frame(0.1f);
        Assert.Equal(ComponentState.Running, component.LifecycleState);

        // A started component goes to Stopped and from there straight back to Running, without
        // Waiting in between, so Starts is still 1 after the second activation.
        holder.SetActive(false);
        Assert.Equal(ComponentState.Stopped, component.LifecycleState);
        holder.SetActive(true);
        engine.Frame(0.1f);
        Assert.Equal(ComponentState.Running, component.LifecycleState);
        Assert.Equal(1, component.Starts);

        holder.Destroy();
        Assert.Equal(ComponentState.Destroyed, component.LifecycleState);
    }
}
