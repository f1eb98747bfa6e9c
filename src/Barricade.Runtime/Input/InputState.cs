namespace Barricade.Runtime.Input;

/// <summary>The pointer and keyboard as the backend saw them at the start of the frame.</summary>
public sealed class InputState
{
}
