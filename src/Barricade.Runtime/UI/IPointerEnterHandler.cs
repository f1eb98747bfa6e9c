namespace Barricade.Runtime.UI;

/// <summary>The pointer came over this object this frame.</summary>
public interface IPointerEnterHandler : IPointerHandler
{
    void OnPointerEnter();
}
