/*
 * Serves as the probe of the lifecycle, phase and scene tests: each step it receives becomes a
 * "tag.step" line, and optional actions let a test act from inside a step.
 */
using Barricade.Runtime.Core;

namespace Barricade.Runtime.Tests.Core;

/// <summary>Writes every lifecycle step it receives into a shared journal, tagged with its own tag.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Has to be replaced in the AddComponent callback; entries written before that stay in this
    /// private list.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Tag { get; set; } = "";

    public Action<Recorder>? OnCreateAction { get; set; }

    public Action<Recorder>? OnStartAction { get; set; }

    public Action<Recorder>? OnUpdateAction { get; set; }

    /// <summary>
    /// Silences update, late and fixed entries alone. The other steps are still written, and
    /// OnUpdateAction still runs.
    /// </summary>
    public bool RecordFrames { get; set; } = true;

    protected override void OnCreate()
    {
        // Written before the action, so whatever the action causes comes later in the journal.
        Journal.Add($"{Tag}.create");
        OnCreateAction?.Invoke(this);
    }

    protected override void OnEnable() => Journal.Add($"{Tag}.enable");

    protected override void OnStart()
    {
        Journal.Add($"{Tag}.start");
        OnStartAction?.Invoke(this);
    }

    protected override void OnUpdate()
    {
        if (RecordFrames)
        {
            Journal.Add($"{Tag}.update");
        }

        OnUpdateAction?.Invoke(this);
    }

    protected override void OnLateUpdate()
    {
        if (RecordFrames)
        {
            Journal.Add($"{Tag}.late");
        }
    }

    protected override void OnFixedUpdate()
    {
        if (RecordFrames)
        {
            Journal.Add($"{Tag}.fixed");
        }
    }

    protected override void OnDisable() => Journal.Add($"{Tag}.disable");

    protected override void OnDestroy() => Journal.Add($"{Tag}.destroy");
}
