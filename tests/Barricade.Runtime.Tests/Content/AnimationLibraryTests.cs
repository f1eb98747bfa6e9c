/*
 * Checks how AnimationLibrary turns animations.json into controllers and states, and how it
 * collects the problems in the file while keeping what can be used. The constructor fills a
 * temporary content folder with three pictures and a sprites.json that describes them. Load then
 * writes the animation JSON, loads the sprites and passes them on, since frames are given as
 * sprite names. Both libraries write to one log, whose error lines are kept in memory for
 * comparison with the collected problems.
 */
using Barricade.Runtime.Content;
using Barricade.Runtime.Diagnostics;

namespace Barricade.Runtime.Tests.Content;

public sealed class AnimationLibraryTests : IDisposable
{
    /// <summary>
    /// The names must match the pictures the constructor writes, because an entry without its
    /// picture is a problem and would fail the check in Load.
    /// </summary>
    private const string Sprites = """
        {"sprites":[
          {"name":"zombies/walker/walk_0","pivot":[0.5,0.1],"pixelsPerUnit":192},
          {"name":"zombies/walker/walk_1","pivot":[0.5,0.1],"pixelsPerUnit":192},
          {"name":"zombies/walker/dead_0","pivot":[0.5,0.1],"pixelsPerUnit":192}
        ]}
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the folder, the log and its lines
    /// are not shared between tests.
    /// </summary>
    private readonly ContentFolder folder = new();
    private readonly Log log = new();
    private readonly MemoryLogSink lines = new();

    public AnimationLibraryTests()
    {
        log.AddSink(lines);
        folder.Png("zombies/walker/walk_0", 96, 96);
        folder.Png("zombies/walker/walk_1", 96, 96);
        folder.Png("zombies/walker/dead_0", 96, 96);
        folder.Data("sprites.json", Sprites);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The sprites must load without a problem, so that the log holds only errors about animations
    /// when a test counts its lines.
    /// </summary>
    private AnimationLibrary Load(string json)
    {
        folder.Data("animations.json", json);
        var sprites = SpriteLibrary.Load(folder.Root, log);
        Assert.Empty(sprites.Problems);
        return AnimationLibrary.Load(folder.Root, sprites, log);
    }

    [Fact]
    public void Reads_controllers_into_states_with_frames_rate_loop_trigger_and_next()
    {
        var library = Load("""
            {"controllers":[{"name":"walker","defaultState":"Walking","states":[
              {"name":"Walking","trigger":"Walking","frames":["zombies/walker/walk_0","zombies/walker/walk_1"],"fps":8,"loop":true,"next":null},
              {"name":"Hurt","trigger":"TakeDamage","frames":["zombies/walker/walk_1"],"fps":12,"loop":false,"next":"Walking"},
              {"name":"Dead","trigger":"Dead","frames":["zombies/walker/dead_0"],"fps":6,"loop":false}
            ]}]}
            """);

        Assert.Empty(library.Problems);
        var walker = library.Get("walker")!;
        Assert.Equal("Walking", walker.DefaultState.Name);
        Assert.Equal(["zombies/walker/walk_0", "zombies/walker/walk_1"], walker.DefaultState.Frames.Select(f => f.Name));
        Assert.Equal(8f, walker.DefaultState.FramesPerSecond);
        Assert.True(walker.DefaultState.Loop);
        // The trigger differs from the state's name here, which tells a lookup by trigger from a
        // lookup by name.
        var hurt = walker.StateForTrigger("TakeDamage")!;
        Assert.Equal(("Hurt", false, "Walking"), (hurt.Name, hurt.Loop, hurt.Next));
        // A next that is left out reads as null and, like the explicit null on Walking, is not a
        // problem.
        Assert.Null(walker.State("Dead")!.Next);
    }

    [Fact]
    public void Every_problem_is_collected_naming_the_controller_state_and_field_and_the_game_goes_on()
    {
        // The second 'ok' also has an empty state list, yet only its name is reported, whereas the
        // same empty list under 'empty' is a problem of its own.
        var library = Load("""
            {"controllers":[
              {"name":"ok","defaultState":"A","states":[{"name":"A","trigger":"A","frames":["zombies/walker/walk_0"],"fps":8,"loop":true}]},
              {"name":"ok","defaultState":"A","states":[]},
              {"name":"walker","defaultState":"Running","states":[
                {"name":"Walking","trigger":"Walking","frames":["zombies/walker/walk_0"],"fps":8,"loop":true,"next":"Dead"},
                {"name":"Dead","trigger":"Dead","frames":["zombies/walker/dead_0","zombies/walker/walk_9"],"fps":0,"loop":false,"next":"Gone","speed":2},
                {"name":"Dead","trigger":"Again","frames":["zombies/walker/dead_0"],"fps":8,"loop":false},
                {"name":"Idle","trigger":"Walking","frames":[],"fps":8}
              ]},
              {"defaultState":"A","states":[{"name":"A","frames":["zombies/walker/walk_0"],"fps":8,"loop":true}],"extra":1},
              {"name":"empty","defaultState":"A","states":[]}
            ]}
            """);

        // The order is checked too. Links to other states wait until all states of the controller
        // are read, since a state may name one further down; that is why the unknown 'Gone' in
        // states[1] comes after the problems of states[3], followed by the default state.
        Assert.Equal(
            [
                "animations.json: controllers[1].name: duplicate controller name 'ok'",
                "animations.json: controllers[2].states[0].next: has no effect on a looping state",
                "animations.json: controllers[2].states[1].fps: must be between 0.1 and 1000, found 0",
                "animations.json: controllers[2].states[1].speed: unknown field",
                "animations.json: controllers[2].states[1].frames[1]: no sprite named 'zombies/walker/walk_9'",
                "animations.json: controllers[2].states[2].name: duplicate state name 'Dead'",
                "animations.json: controllers[2].states[3].frames: must name at least one sprite",
                "animations.json: controllers[2].states[3].loop: missing field",
                "animations.json: controllers[2].states[3].trigger: 'Walking' already enters state 'Walking'",
                "animations.json: controllers[2].states[1].next: no state named 'Gone'",
                "animations.json: controllers[2].defaultState: no state named 'Running'; 'Walking' is used",
                "animations.json: controllers[3].name: missing field",
                "animations.json: controllers[3].extra: unknown field",
                "animations.json: controllers[4].states: has no usable state; the controller is left out",
            ],
            library.Problems.Select(p => p.ToString()));
        Assert.Equal(library.Problems.Count, lines.Errors.Count());

        var walker = library.Get("walker")!;
        // The default state 'Running' does not exist, so the first state stands in for it.
        Assert.Equal("Walking", walker.DefaultState.Name);
        // The unknown walk_9 keeps its place in the frame list as a placeholder. That there is a
        // second frame also shows which 'Dead' was kept: the duplicate names only one.
        Assert.True(walker.State("Dead")!.Frames[1].Texture.IsPlaceholder);
        Assert.Equal(["ok", "walker"], library.Controllers.Select(c => c.Name));
        Assert.Null(library.Get("empty"));
    }

    [Fact]
    public void A_missing_file_leaves_no_controllers_and_one_problem()
    {
        // Loads the sprites directly, because the Load helper would write the animations.json that
        // has to be missing here.
        var sprites = SpriteLibrary.Load(folder.Root, log);

        var library = AnimationLibrary.Load(folder.Root, sprites, log);

        Assert.Empty(library.Controllers);
        Assert.Contains("file not found", Assert.Single(library.Problems).Message, StringComparison.Ordinal);
    }
}
