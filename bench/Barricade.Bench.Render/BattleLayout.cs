using System.Numerics;

namespace Barricade.Bench.Render;

/// <summary>
/// The battle-like scene both loops draw, as plain numbers: where each zombie, bullet and particle
/// starts and how it moves (world units, seconds), and the HUD's labels. Same seed, same scene.
/// </summary>
internal sealed class BattleLayout
{
    public const int Zombies = 500;
    public const int Bullets = 300;
    public const int Effects = 12;
    public const int ParticlesPerEffect = 25;
    public const int Labels = 20;
    public const int ZombieFrames = 8;
    public const float FramesPerSecond = 10f;

    public BattleLayout()
    {
        var random = new Random(7);
        ZombieStart = new Vector2[Zombies];
        for (var i = 0; i < Zombies; i++)
        {
            ZombieStart[i] = new Vector2(random.NextSingle() * 5f - 2.5f, random.NextSingle() * 8f - 3f);
        }

        BulletStart = new Vector2[Bullets];
        BulletAngle = new float[Bullets];
        for (var i = 0; i < Bullets; i++)
        {
            BulletStart[i] = new Vector2(random.NextSingle() * 4f - 2f, random.NextSingle() * 8f - 4f);
            BulletAngle[i] = random.NextSingle() * 60f - 30f;
        }

        EffectAt = new Vector2[Effects];
        for (var i = 0; i < Effects; i++)
        {
            EffectAt[i] = new Vector2(random.NextSingle() * 4f - 2f, random.NextSingle() * 6f - 2f);
        }

        LabelText = new string[Labels];
        LabelAt = new Vector2[Labels];
        for (var i = 0; i < Labels; i++)
        {
            LabelText[i] = i switch
            {
                0 => "Wave 7 / 10",
                1 => "Level 12",
                2 => "Coins 1250",
                3 => "30 / 30",
                _ => $"Skill {i}: ready",
            };
            LabelAt[i] = new Vector2(20f + ((i % 2) * 270f), 20f + ((i / 2) * 36f));
        }
    }

    public Vector2[] ZombieStart { get; }


    public Vector2[] BulletStart { get; }

    public float[] BulletAngle { get; }

    public Vector2[] EffectAt { get; }

    public string[] LabelText { get; }

    /// <summary>Top-left corners in canvas pixels.</summary>
    public Vector2[] LabelAt { get; }

    /// <summary>Zombies walk down 0.3 units a second and wrap at the bottom.</summary>
    public static Vector2 ZombieAt(Vector2 start, float time)
    {
        var y = start.Y - (0.3f * time);
        return new Vector2(start.X, y < -5f ? y + 10f : y);
    }

    /// <summary>Bullets fly up 6 units a second and wrap at the top.</summary>
    public static Vector2 BulletAt(Vector2 start, float time)
    {
        var y = start.Y + (6f * time % 10f);
        return new Vector2(start.X, y > 5f ? y - 10f : y);
    }
}
