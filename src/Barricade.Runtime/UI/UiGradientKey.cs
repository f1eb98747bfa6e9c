using Barricade.Runtime.Graphics;

namespace Barricade.Runtime.UI;

/// <summary>A colour at a time from 0 to 1 of a <see cref="UiGradient"/>.</summary>
public readonly record struct UiGradientKey(float Time, Color Color);
