using Barricade.Game.UI.Battle;

namespace Barricade.Game.Scenes.Screens;

/// <summary>The scene's question dialog and its not-enough-coins notice.</summary>
public sealed record BattleDialogs(QuestionDialogUI Question, NotificationUI Notice);
