using Barricade.Runtime.Graphics;

namespace Barricade.Game.Defenders;

/// <summary>The characters' animation switch; takes the controller from the stats record when first active.</summary>
public sealed class ChangeAnimCharacter : ChangeAnim
{
    private CharacterStats? characterStats;

    /// <summary>Gives the animator another controller; for scene configuration.</summary>
    public void Setup(AnimationController? anim)
    {
        if (animator is not null)
        {
            animator.Controller = anim;
        }
    }

    /// <summary>Waits for the first-active step so that the record set up at creation is in place.</summary>
    protected override void OnStart()
    {
        characterStats = GetComponent<CharacterStats>();
        if (characterStats is { HasRecord: true })
        {
            Setup(characterStats.AnimController);
        }
    }
}
