namespace Barricade.Simulate;

/// <summary>Who plays the simulated battles: how fast they react, how they spend points, whether they buy pets.</summary>
internal enum PlayerModel
{
    /// <summary>The simulator's bot: every click the frame it can be made (see <see cref="BotPolicy"/>).</summary>
    Expert,

    /// <summary>Skills 3-8 s after they are ready, points spent at random 2-4 s apart, no pets.</summary>
    Novice,

    /// <summary>Skills 1-2 s after they are ready, points 1-2 s apart on the most damage per second (health when the barrier is below half), pets bought.</summary>
    Average,
}
