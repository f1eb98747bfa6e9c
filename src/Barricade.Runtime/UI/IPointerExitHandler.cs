namespace Barricade.Runtime.UI;

/// <summary>The pointer was over this object in the previous frame and is not any more.</summary>
public interface IPointerExitHandler : IPointerHandler
{
    void OnPointerExit();
}
