namespace Barricade.Runtime.UI;

/// <summary>The press this object took was released, wherever the pointer is.</summary>
public interface IPointerUpHandler : IPointerHandler
{
    void OnPointerUp();
}
