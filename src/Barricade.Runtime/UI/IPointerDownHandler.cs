using System.Numerics;

namespace Barricade.Runtime.UI;

/// <summary>The pointer was pressed over this object, at a point in canvas pixels.</summary>
public interface IPointerDownHandler : IPointerHandler
{
    void OnPointerDown(Vector2 canvasPoint);
}
