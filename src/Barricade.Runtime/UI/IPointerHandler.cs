namespace Barricade.Runtime.UI;

/// <summary>
/// Marks a component that takes pointer notices. The notices of an element under the pointer go to
/// the nearest object, from the element's own up through its parents (within its canvas), that holds
/// an active component with one of the pointer interfaces; every such component on that object gets them,
/// in component order. Only components that are active and enabled are called.
/// </summary>
public interface IPointerHandler
{
}
