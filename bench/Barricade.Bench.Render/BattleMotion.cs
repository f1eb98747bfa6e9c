using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.Graphics;

namespace Barricade.Bench.Render;

/// <summary>Moves a zombie or a bullet of the benchmark along its path each frame; replays particle bursts.</summary>
internal sealed class BattleMotion : Component
{
    public Vector2 Start { get; set; }

    public bool IsBullet { get; set; }

    public ParticleEffect? Effect { get; set; }

    protected override void OnUpdate()
    {
        if (Effect is not null)
        {
            if (!Effect.IsPlaying)
            {
                Effect.Play();
            }

            return;
        }

        var time = (float)Time.Time;
        var at = IsBullet ? BattleLayout.BulletAt(Start, time) : BattleLayout.ZombieAt(Start, time);
        Owner.LocalPosition = new Vector3(at, 0f);
    }
}
