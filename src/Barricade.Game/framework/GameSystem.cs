namespace Barricade.Game.Framework;

/// <summary>The one place that pauses and resumes the game, through the global time scale.</summary>
public sealed class GameSystem : Singleton<GameSystem>
{
    public void PauseGame() => Time.TimeScale = 0f;

    public void ContinueGame() => Time.TimeScale = 1f;
}
