using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Framework;

/// <summary>
/// One character: a playable character, a pet, a zombie kind or a boss. Filled by the content
/// loader and read-only afterwards; a character whose stats change works on <see cref="CreateCopy"/>.
/// </summary>
public class CharacterDataSO
{
    /// <summary>Pool and registry key of a zombie kind; ownership flag key of a playable character.</summary>
    public string name = string.Empty;

    public Sprite? visuals;

    public AnimationController? anim;

    /// <summary>Template of the bullet the character's gun fires; zombies do not read it.</summary>
    public Template? bulletPf;

    /// <summary>Per bullet (shooter) or per strike on the barrier (zombie).</summary>
    public float damage;

    /// <summary>Seconds between two shots or two strikes.</summary>
    public float attackSpeed;

    /// <summary>Zombie: experience paid at death. Player character: experience for the first level-up.</summary>
    public float exp;

    /// <summary>World units: a shooter's search range, or the length of a zombie's downward ray.</summary>
    public float rangeShoot = 0.2f;

    public float health;

    /// <summary>World units per second.</summary>
    public float moveSpeed;

    /// <summary>Seconds.</summary>
    public float timeReload;

    /// <summary>Magazine size.</summary>
    public int amountBullet;

    /// <summary>
    /// A new record of the same kind with every field copied. Sprites, controllers and templates are
    /// shared assets, so the copy references the same ones.
    /// </summary>
    public CharacterDataSO CreateCopy() => (CharacterDataSO)MemberwiseClone();

    public override string ToString() => name;
}
