using Barricade.Runtime.Core;
using Barricade.Runtime.Input;

namespace Barricade.Game.UI;

/// <summary>
/// Shows what names the keyboard's keys or the gamepad's buttons for the device used last: the
/// keyboard's objects and the pad's are swapped when the device changes, and only then. It sits on an
/// object that stays shown (the canvas or page the prompts belong to), so it hears the change while
/// its prompts are hidden; one serves a whole screen's prompts.
/// </summary>
public sealed class FollowsDevice : Component
{
    public List<SceneObject> keyboardObjects = [];

    public List<SceneObject> padObjects = [];

    private bool? shownForPad;

    /// <summary>True while the gamepad was the device used last.</summary>
    public static bool PadInUse(Engine engine) => engine.Input.LastDevice == InputDevice.Gamepad;

    protected override void OnStart() => Apply();

    protected override void OnLateUpdate() => Apply();

    private void Apply()
    {
        var pad = PadInUse(Engine);
        if (shownForPad == pad)
        {
            return;
        }

        shownForPad = pad;
        foreach (var shown in keyboardObjects)
        {
            shown.SetActive(!pad);
        }

        foreach (var shown in padObjects)
        {
            shown.SetActive(pad);
        }
    }
}
