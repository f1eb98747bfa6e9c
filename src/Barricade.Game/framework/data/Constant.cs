using Barricade.Runtime.Core;

namespace Barricade.Game.Framework;

/// <summary>Fixed texts: the copy suffix, the store keys and the animation triggers.</summary>
public static class Constant
{
    /// <summary>Suffix of every copy of a template; a bullet's pool key is its template's name followed by it.</summary>
    public const string CLONE_STRING = Template.CloneSuffix;

    // Store keys.
    public const string SELECTED_PLAYER = "SelectedPlayer";
    public const string SELECTED_MAP = "SelectedMap";
    public const string MUSIC = "Music";
    public const string SOUND = "Sound";
    public const string COIN = "Coin";

    // Zombie triggers.
    public const string ANIM_IDLE = "Idle";
    public const string ANIM_WALKING = "Walking";
    public const string ANIM_ATTACK = "Attack";
    public const string ANIM_DEAD = "Dead";
    public const string ANIM_TAKE_DAMAGE = "TakeDamage";

    // Player character triggers: gun angle of 0 or more (target left or straight up), and negative (target right).
    public const string ANIM_SHOOT_60 = "Shoot60";
    public const string ANIM_SHOOT_120 = "Shoot120";
}
