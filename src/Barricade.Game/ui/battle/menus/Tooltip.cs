using Barricade.Runtime.Core;

namespace Barricade.Game.UI.Battle;

/// <summary>What a button does, in a few words, shown by <see cref="TooltipUI"/> while the pointer rests on it.</summary>
public sealed class Tooltip : Component
{
    public string text = string.Empty;

    /// <summary>The text while the gamepad is in use, naming its button instead of a key; empty when the same.</summary>
    public string padText = string.Empty;

    public string TextFor(bool pad) => pad && padText.Length > 0 ? padText : text;

    /// <summary>
    /// What the tip must leave in sight, when more than its own button: the menu panel around an upgrade
    /// row, or the row of pet buttons with the gunner between them.
    /// </summary>
    public SceneObject? keepClear;
}
