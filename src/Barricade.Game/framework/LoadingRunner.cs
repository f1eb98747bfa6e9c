using Barricade.Runtime.Core;

namespace Barricade.Game.Framework;

/// <summary>Carries the routine of a background load; nothing else.</summary>
public sealed class LoadingRunner : Component
{
}
