using Barricade.Game.Defenders;
using Barricade.Runtime.Graphics;
using Barricade.Runtime.Routines;

namespace Barricade.Game.Enemies;

/// <summary>
/// The hit flash: the body shows <see cref="changeColor"/> from a hit until 0.5 s of game time later.
/// Flashes do not extend one another: the first to end turns the body white again.
/// </summary>
public sealed class EnemiesVisuals : CharacterVisuals
{
    private static readonly WaitSeconds FlashTime = Wait.Seconds(0.5f);

    public Color changeColor = Color.Red;

    private readonly EventHandler handler;
    private readonly RoutineSteps flash;
    private EnemiesStats? stats;

    public EnemiesVisuals()
    {
        handler = EnemiesStats_OnTakedDamage;
        flash = ChangeColor;
    }

    protected override void OnEnable()
    {
        stats = characterStats as EnemiesStats;
        if (stats is not null)
        {
            stats.OnTakedDamage += handler;
        }
    }

    protected override void OnDisable()
    {
        if (characterVisuals is not null)
        {
            characterVisuals.Color = Color.White;
        }

        if (stats is not null)
        {
            stats.OnTakedDamage -= handler;
        }
    }

    private void EnemiesStats_OnTakedDamage(object? sender, EventArgs e) => StartRoutine(flash);

    private Wait? ChangeColor(int step)
    {
        if (characterVisuals is not null)
        {
            characterVisuals.Color = step == 0 ? changeColor : Color.White;
        }

        return step == 0 ? FlashTime : Wait.Done;
    }
}
