using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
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

    private static readonly string[] ControllerFields = ["name", "defaultState", "states"];
    private static readonly string[] StateFields = ["name", "trigger", "frames", "fps", "loop", "next"];

    private readonly Dictionary<string, AnimationController> byName = new(StringComparer.Ordinal);
    private readonly List<AnimationController> controllers = [];
    private readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);
    private readonly ProblemLog problems;
    private readonly Log? log;

    private AnimationLibrary(ProblemLog problems, Log? log)
    {
        this.problems = problems;
        this.log = log;
    }

    public IReadOnlyList<ContentProblem> Problems => problems.Problems;

    /// <summary>In file order.</summary>
    public IReadOnlyList<AnimationController> Controllers => controllers;

    /// <summary>Reads <c>contentRoot/data/animations.json</c>.</summary>
    public static AnimationLibrary Load(string contentRoot, SpriteLibrary sprites, Log? log = null)
    {
        var library = new AnimationLibrary(new ProblemLog(IndexFile, log), log);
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

    private void Read(string path, SpriteLibrary sprites) =>
        JsonFile.ReadList(path, "controllers", problems, (entry, location) => ReadController(entry, location, sprites));

    private void ReadController(JsonElement entry, string location, SpriteLibrary sprites)
    {
        var name = entry.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() : null;
        if (!string.IsNullOrEmpty(name))
        {
            location = $"{location} '{name}'";
        }

        // Fields of the controller are named after the entry: "controllers[2] 'walker': states[1].frames[0]".
        var fields = new JsonFields(entry, string.Empty, problems.Within(location));
        fields.RejectUnknown(ControllerFields);
        name = fields.RequiredString("name");
        var defaultState = fields.RequiredString("defaultState");
        var stateList = fields.RequiredArray("states");
        if (name is not null && byName.ContainsKey(name))
        {
            fields.Problems.Add("name", $"duplicate controller name '{name}'");
            return;
        }

        var states = new List<AnimationState>();
        var fileIndices = new List<int>();
        var stateIndex = 0;
        if (stateList is { } list)
        {
            foreach (var state in list.EnumerateArray())
            {
                var read = ReadState(state, $"states[{stateIndex}]", fields.Problems, sprites, states);
                if (read is not null)
                {
                    states.Add(read);
                    fileIndices.Add(stateIndex);
                }

                stateIndex++;
            }
        }

        CheckNextStates(states, fileIndices, fields.Problems);
        if (name is null)
        {
            return;
        }

        if (states.Count == 0)
        {
            fields.Problems.Add("states", "has no usable state; the controller is left out");
            return;
        }

        if (defaultState is not null && !states.Exists(s => s.Name == defaultState))
        {
            fields.Problems.Add("defaultState", $"no state named '{defaultState}'; '{states[0].Name}' is used");
            defaultState = null;
        }

        var controller = new AnimationController(name, states, defaultState ?? states[0].Name);
        byName.Add(name, controller);
        controllers.Add(controller);
    }

    private static AnimationState? ReadState(JsonElement entry, string location, ProblemLog problems, SpriteLibrary sprites, List<AnimationState> earlier)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            problems.Add(location, "must be an object");
            return null;
        }

        var fields = new JsonFields(entry, location, problems);
        fields.RejectUnknown(StateFields);
        var name = fields.RequiredString("name");
        var trigger = fields.OptionalString("trigger");
        var frameList = fields.RequiredArray("frames");
        var fps = fields.RequiredNumber("fps");
        var loop = fields.RequiredBool("loop");
        var next = fields.OptionalString("next");

        if (fps is <= 0f)
        {
            problems.Add(fields.Field("fps"), "must be greater than 0");
            fps = null;
        }

        if (loop == true && next is not null)
        {
            problems.Add(fields.Field("next"), "has no effect on a looping state");
            next = null;
        }

        var frames = new List<Sprite>();
        if (frameList is { } list)
        {
            var i = 0;
            foreach (var frame in list.EnumerateArray())
            {
                var frameLocation = $"{fields.Field("frames")}[{i}]";
                if (frame.ValueKind != JsonValueKind.String || frame.GetString() is not { Length: > 0 } spriteName)
                {
                    problems.Add(frameLocation, "must be a sprite name");
                }
                else if (sprites.TryGet(spriteName, out var sprite))
                {
                    frames.Add(sprite);
                }
                else
                {
                    problems.Add(frameLocation, $"no sprite named '{spriteName}'");
                    frames.Add(sprites.Missing);
                }

                i++;
            }

            if (i == 0)
            {
                problems.Add(fields.Field("frames"), "must name at least one sprite");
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
                problems.Add(fields.Field("name"), $"duplicate state name '{name}'");
                return null;
            }

            if (trigger is not null && state.Trigger == trigger)
            {
                problems.Add(fields.Field("trigger"), $"'{trigger}' already enters state '{state.Name}'");
                trigger = null;
            }
        }

        return new AnimationState(name, frames, fps ?? 1f, loop ?? false, trigger, next);
    }

    private static void CheckNextStates(List<AnimationState> states, List<int> fileIndices, ProblemLog problems)
    {
        for (var i = 0; i < states.Count; i++)
        {
            var next = states[i].Next;
            if (next is not null && !states.Exists(s => s.Name == next))
            {
                problems.Add($"states[{fileIndices[i]}].next", $"no state named '{next}'");
            }
        }
    }
}
