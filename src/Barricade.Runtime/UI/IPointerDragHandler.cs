using System.Numerics;

namespace Barricade.Runtime.UI;

/// <summary>Every frame while the press this object took is held, with the pointer's point in canvas pixels.</summary>
public interface IPointerDragHandler : IPointerHandler
{
    void OnPointerDrag(Vector2 canvasPoint);
}
