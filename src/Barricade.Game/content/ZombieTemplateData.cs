using Barricade.Game.Framework;
using Barricade.Runtime.Graphics;

namespace Barricade.Game.Content;

/// <summary>Tuning of one zombie or boss template, beside the record it belongs to.</summary>
/// <param name="Name">The template's name; the kind's own name.</param>
/// <param name="CircleRadius">World units: projectiles closer than this hit the zombie.</param>
/// <param name="ChangeColor">Tint of the body for half a second after a hit.</param>
public sealed record ZombieTemplateData(string Name, float CircleRadius, Color ChangeColor, ZombieDataSO Data);
