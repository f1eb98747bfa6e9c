namespace Barricade.ContentGen.Output;

/// <summary>Every animation controller made in one run.</summary>
internal sealed class AnimationBook
{
    private readonly List<AnimController> controllers = [];

    public IReadOnlyList<AnimController> Controllers => controllers;

    public void Add(AnimController controller)
    {
        if (controllers.Exists(c => c.Name == controller.Name))
        {
            throw new InvalidOperationException($"controller '{controller.Name}' is made twice");
        }

        if (!controller.States.Any(s => s.Name == controller.DefaultState))
        {
            throw new InvalidOperationException($"controller '{controller.Name}' starts in a state it lacks");
        }

        controllers.Add(controller);
    }

    /// <summary>A one-shot effect: its animator is switched on when it plays, so its only state is the default.</summary>
    public void AddOneShot(string name, IReadOnlyList<string> frames, float fps) =>
        Add(new AnimController(name, "Hit", [new AnimState("Hit", "Hit", frames, fps, false, null)]));
}
