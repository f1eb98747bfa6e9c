namespace Barricade.ContentGen.Zombies;

/// <summary>The expression a frame shows.</summary>
internal enum Face
{
    Calm,
    Roar,
    Hurt,
    Dead,
}
