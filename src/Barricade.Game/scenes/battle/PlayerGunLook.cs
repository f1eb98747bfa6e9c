using Barricade.Game.Defenders;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Scenes.Battle;

/// <summary>Puts the selected character's own gun picture on the gun, once the player's record is set up.</summary>
public sealed class PlayerGunLook : Component
{
    /// <summary>Gun pictures by character name.</summary>
    public IReadOnlyDictionary<string, Sprite>? guns;

    public SpriteRenderer? gunVisuals;

    protected override void OnStart()
    {
        var stats = GetComponentInParent<CharacterStats>();
        if (gunVisuals is null || guns is null || stats is not { HasRecord: true })
        {
            return;
        }

        if (guns.TryGetValue(stats.Name, out var sprite))
        {
            gunVisuals.Sprite = sprite;
        }
    }
}
