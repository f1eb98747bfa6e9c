/*
 * Builds named animation controllers from a JSON index and serves them by name. Load is the only
 * way in: it creates the library, then reads the file one controller at a time, and each
 * controller one state at a time. A later step sees only what earlier ones accepted, so on a clash
 * of names or triggers the first in file order wins. Problems met on the way go to one shared
 * list, and reading carries on with the next entry. After Load the controllers stay fixed; only
 * the set of unknown names already reported still changes.
 */
using System.Diagnostics.CodeAnalysis;
using Barricade.Runtime.Diagnostics;
using Barricade.Runtime.Graphics;

namespace Barricade.Runtime.Content;

/// <summary>
/// The animation controllers of <c>data/animations.json</c>, their frames taken from a
/// <see cref="SpriteLibrary"/>. Bad content never throws: every problem is logged and kept in
/// <see cref="Problems"/>; a frame naming an unknown sprite shows the placeholder, a wrong default
/// state falls back to the first state, and a controller without any usable state is left out.
/// </summary>
public sealed class AnimationLibrary
{
    public const string IndexFile = "animations.json";

    private readonly Dictionary<string, AnimationController> byName = new(StringComparer.Ordinal);
    private readonly List<AnimationController> controllers = [];
    /// <summary>
    /// Names Get has already complained about, so that a caller asking again and again does not
    /// flood the log.
    /// </summary>
    private readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);
    private readonly ProblemList problems;
    private readonly Log? log;

    private AnimationLibrary(ProblemList problems, Log? log)
    {
        this.problems = problems;
        this.log = log;
    }

    public IReadOnlyList<ContentProblem> Problems => problems.All;

    /// <summary>In file order.</summary>
    public IReadOnlyList<AnimationController> Controllers => controllers;

    /// <summary>Reads <c>contentRoot/data/animations.json</c>.</summary>
    public static AnimationLibrary Load(string contentRoot, SpriteLibrary sprites, Log? log = null)
    {
        var library = new AnimationLibrary(new ProblemList(log), log);
        library.Read(Path.Combine(contentRoot, "data", IndexFile), sprites);
        return library;
    }

    public bool TryGet(string name, [NotNullWhen(true)] out AnimationController? controller) => byName.TryGetValue(name, out controller);

    /// <summary>The controller, or null with one error line per unknown name.</summary>
    public AnimationController? Get(string name)
    {
        if (byName.TryGetValue(name, out var controller))
        {
            return controller;
        }

        if (reportedUnknown.Add(name))
        {
            log?.Error($"No animation controller named '{name}'.");
        }

        return null;
    }

    private void Read(string path, SpriteLibrary sprites)
    {
        // A null root ends the read here and leaves the library empty but usable: TryGet then
        // finds nothing.
        var root = JsonFile.Open(path, IndexFile, problems);
        if (root is null)
        {
            return;
        }

        foreach (var entry in root.Objects("controllers"))
        {
            ReadController(entry, sprites);
        }

        root.RejectUnknown();
    }

    private void ReadController(JsonEntry entry, SpriteLibrary sprites)
    {
        var name = entry.Text("name");
        var defaultState = entry.Text("defaultState");
        var states = new List<AnimationState>();
        var stateEntries = new List<JsonEntry>();
        foreach (var stateEntry in entry.Objects("states"))
        {
            var read = ReadState(stateEntry, sprites, states);
            // Both lists grow together, so states[i] was read from stateEntries[i];
            // CheckNextStates relies on this to report at the right entry.
            if (read is not null)
            {
                states.Add(read);
                stateEntries.Add(stateEntry);
            }
        }

        entry.RejectUnknown();
        // Checked after the states are read, so a duplicate's own state problems are still
        // reported before it is dropped.
        if (name is not null && byName.ContainsKey(name))
        {
            entry.Report("name", $"duplicate controller name '{name}'");
            return;
        }

        // Waits until all states are read, because a state may name a later one as its next. It
        // comes before the name check so that a nameless controller has its links checked too.
        CheckNextStates(states, stateEntries);
        if (name is null)
        {
            return;
        }

        if (states.Count == 0)
        {
            entry.Report("states", "has no usable state; the controller is left out");
            return;
        }

        // With states idle and run, a default of walk is reported and idle is used; a null default
        // takes idle without a report here.
        if (defaultState is not null && !states.Exists(s => s.Name == defaultState))
        {
            entry.Report("defaultState", $"no state named '{defaultState}'; '{states[0].Name}' is used");
            defaultState = null;
        }

        var controller = new AnimationController(name, states, defaultState ?? states[0].Name);
        byName.Add(name, controller);
        controllers.Add(controller);
    }

    /// <summary>
    /// Returns null when the name is missing or already in earlier, but only after the other fields
    /// are read, so their problems are reported as well.
    /// </summary>
    private static AnimationState? ReadState(JsonEntry entry, SpriteLibrary sprites, List<AnimationState> earlier)
    {
        var name = entry.Text("name");
        var trigger = entry.Has("trigger") ? entry.TextOrNull("trigger") : null;
        var frameNames = entry.Texts("frames", whenEmpty: "must name at least one sprite");
        var fps = entry.NumberBetween("fps", 0.1f, 1000f);
        var loop = entry.Flag("loop");
        var next = entry.Has("next") ? entry.TextOrNull("next") : null;
        entry.RejectUnknown();

        // Clearing next here also keeps CheckNextStates from reporting the same field a second
        // time.
        if (loop && next is not null)
        {
            entry.Report("next", "has no effect on a looping state");
            next = null;
        }

        var frames = new List<Sprite>();
        foreach (var (where, spriteName) in frameNames)
        {
            if (sprites.TryGet(spriteName, out var sprite))
            {
                frames.Add(sprite);
            }
            else
            {
                entry.ReportAt(where, $"no sprite named '{spriteName}'");
                // The placeholder holds the frame's place, so three names with one unknown still
                // give three frames and the state keeps its length.
                frames.Add(sprites.Missing);
            }
        }

        if (name is null)
        {
            return null;
        }

        foreach (var state in earlier)
        {
            if (state.Name == name)
            {
                entry.Report("name", $"duplicate state name '{name}'");
                return null;
            }

            // Two states cannot share a trigger within a controller: the earlier keeps it, and
            // this one stays but loses its trigger.
            if (trigger is not null && state.Trigger == trigger)
            {
                entry.Report("trigger", $"'{trigger}' already enters state '{state.Name}'");
                trigger = null;
            }
        }

        // The comparison is also false for NaN, so the state is given a rate above zero whatever
        // was read.
        return new AnimationState(name, frames, fps > 0f ? fps : 1f, loop, trigger, next);
    }

    /// <summary>
    /// Only reports; a state whose next is unknown keeps that name.
    /// </summary>
    private static void CheckNextStates(List<AnimationState> states, List<JsonEntry> entries)
    {
        for (var i = 0; i < states.Count; i++)
        {
            var next = states[i].Next;
            if (next is not null && !states.Exists(s => s.Name == next))
            {
                entries[i].Report("next", $"no state named '{next}'");
            }
        }
    }
}
