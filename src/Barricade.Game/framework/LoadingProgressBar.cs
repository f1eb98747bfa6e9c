using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Framework;

/// <summary>The loading screen's bar: follows the background load every frame.</summary>
public sealed class LoadingProgressBar : Component
{
    private UiSlider? slider;

    protected override void OnCreate() => slider = GetComponent<UiSlider>();

    protected override void OnUpdate()
    {
        if (slider is not null)
        {
            slider.Value = Loader.GetLoadingProgress(Engine);
        }
    }
}
