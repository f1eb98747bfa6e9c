namespace Barricade.ContentGen.Output;

/// <summary>A named animation controller: its states and the one it starts in.</summary>
internal sealed record AnimController(string Name, string DefaultState, IReadOnlyList<AnimState> States);
