/*
 * Polls the player's gun in late update, showing the bar while its magazine is empty and passing
 * its reload progress to the slider.
 */
using Barricade.Game.Defenders;
using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.UI.Battle;

/// <summary>A small bar under the magazine that fills through the reload while the label reads 0.</summary>
public sealed class ReloadBarUI : Component
{
    public SceneObject? bar;

    public UiSlider? progress;

    private Gun? gun;

    protected override void OnStart() => bar?.SetActive(false);

    protected override void OnLateUpdate()
    {
        // Searched again until a gun is found, then kept; with none, the bar stays hidden.
        gun ??= Engine.Require<PlayerManager>(this)?.PlayerTransform?.GetComponentInChildren<GunPlayer>();
        var reloading = gun is { IsAlive: true, CurrentAmountBullet: <= 0 };
        if (bar is not null && bar.ActiveSelf != reloading)
        {
            bar.SetActive(reloading);
        }

        if (reloading && progress is not null)
        {
            // Non-null here, since reloading is true only when the pattern matched a gun.
            progress.Value = gun!.ReloadProgress;
        }
    }
}
