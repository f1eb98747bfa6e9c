namespace Barricade.Runtime.UI;

/// <summary>The pointer was pressed and released over this object (a click counts on release, over the object that took the press).</summary>
public interface IPointerClickHandler : IPointerHandler
{
    void OnPointerClick();
}
