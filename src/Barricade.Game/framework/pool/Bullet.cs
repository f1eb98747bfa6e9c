using Barricade.Runtime.Core;

namespace Barricade.Game.Framework;

/// <summary>One entry of the pool's bullet list: which template to copy and how many copies to make.</summary>
public sealed class Bullet
{
    public Template? bulletPrefabs;

    public int amount;
}
