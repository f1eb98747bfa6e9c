using Barricade.Runtime.Core;

namespace Barricade.Game.Content;

/// <summary>One entry of the pool's bullet list: which bullet template and how many copies to make.</summary>
public sealed record PoolBulletData(BulletTemplateData Bullet, Template BulletPrefabs, int Amount);
