namespace Barricade.ContentGen.Output;

/// <summary>One state of an animation controller, entered by its trigger.</summary>
internal sealed record AnimState(string Name, string Trigger, IReadOnlyList<string> Frames, float Fps, bool Loop, string? Next);
