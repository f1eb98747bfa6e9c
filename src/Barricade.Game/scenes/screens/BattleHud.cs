using Barricade.Game.UI.Battle;
using Barricade.Runtime.UI;

namespace Barricade.Game.Scenes.Screens;

/// <summary>The HUD's components, for the scene to wire: the level service takes <see cref="Hud"/>, the pause menu hangs on <see cref="PauseButton"/>.</summary>
public sealed record BattleHud(InGameUI Hud, SkillUI Ammo, DangerUI Danger, UiButton PauseButton);
