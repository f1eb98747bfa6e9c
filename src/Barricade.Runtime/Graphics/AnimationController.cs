/*
 * Indexes a fixed list of states by name and by trigger once, in the constructor, so later lookups
 * need no search. An Animator enters DefaultState when it restarts, asks StateForTrigger about its
 * pending triggers, and resolves a finished state's Next through State.
 */
namespace Barricade.Runtime.Graphics;

/// <summary>A named set of animation states, entered by triggers, starting in its default state.</summary>
public sealed class AnimationController
{
    private readonly Dictionary<string, AnimationState> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimationState> byTrigger = new(StringComparer.Ordinal);

    public AnimationController(string name, IReadOnlyList<AnimationState> states, string defaultState)
    {
        Name = name;
        States = states;
        foreach (var state in states)
        {
            // Assigning through the indexer lets a later state with the same name or trigger
            // replace the earlier one instead of throwing, though States still lists both.
            byName[state.Name] = state;
            if (state.Trigger is not null)
            {
                byTrigger[state.Trigger] = state;
            }
        }

        DefaultState = byName.TryGetValue(defaultState, out var initial)
            ? initial
            : throw new ArgumentException($"Controller '{name}' has no state '{defaultState}' to start in.", nameof(defaultState));
    }

    public string Name { get; }

    public IReadOnlyList<AnimationState> States { get; }

    public AnimationState DefaultState { get; }

    public bool HasTrigger(string trigger) => byTrigger.ContainsKey(trigger);

    /// <summary>
    /// Null when no state answers, which makes the Animator leave that trigger pending.
    /// </summary>
    public AnimationState? StateForTrigger(string trigger) => byTrigger.GetValueOrDefault(trigger);

    public AnimationState? State(string name) => byName.GetValueOrDefault(name);

    public override string ToString() => Name;
}
