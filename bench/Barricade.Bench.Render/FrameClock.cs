using Barricade.Runtime.Core;

namespace Barricade.Bench.Render;

/// <summary>Ticks the frame timer once a frame of the engine.</summary>
internal sealed class FrameClock : Component
{
    public FrameTimes? Times { get; set; }

    protected override void OnUpdate() => Times?.Tick();
}
