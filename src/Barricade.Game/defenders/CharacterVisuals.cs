using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Defenders;

/// <summary>Shows the character's body sprite from its stats record when first active.</summary>
public class CharacterVisuals : Component
{
    public SpriteRenderer? characterVisuals;

    protected CharacterStats? characterStats;

    protected override void OnCreate() => characterStats = GetComponent<CharacterStats>();

    protected override void OnStart()
    {
        if (characterVisuals is not null && characterStats is { HasRecord: true })
        {
            characterVisuals.Sprite = characterStats.CharacterVisuals;
        }
    }
}
