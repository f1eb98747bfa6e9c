using Barricade.Runtime.Core;

namespace Barricade.Game.UI.Battle;

/// <summary>What a button does, in a few words, shown by <see cref="TooltipUI"/> while the pointer rests on it.</summary>
public sealed class Tooltip : Component
{
    public string text = string.Empty;
}
