using System.Numerics;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Runtime.Tests.UI;

/// <summary>Writes every pointer notice it gets, tagged with its own tag, into a shared list.</summary>
internal sealed class PointerRecorder : Component, IPointerClickHandler, IPointerExitHandler, IPointerEnterHandler, IPointerDownHandler, IPointerUpHandler
{
    public List<string> Notices { get; set; } = [];

    public string Tag { get; set; } = "";

    public void OnPointerClick() => Notices.Add($"{Tag}:click");

    public void OnPointerExit() => Notices.Add($"{Tag}:exit");

    public void OnPointerEnter() => Notices.Add($"{Tag}:enter");

    public void OnPointerDown(Vector2 canvasPoint) => Notices.Add($"{Tag}:down");

    public void OnPointerUp() => Notices.Add($"{Tag}:up");
}
