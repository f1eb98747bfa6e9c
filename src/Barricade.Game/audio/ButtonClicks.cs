using Barricade.Runtime.Core;
using Barricade.Runtime.UI;

namespace Barricade.Game.Audio;

/// <summary>
/// The click listeners a window puts on its buttons: each plays the button sound, then acts. They are
/// kept so that the window takes them all off as it goes.
/// </summary>
internal sealed class ButtonClicks
{
    private readonly List<(UiButton Button, Action Handler)> installed = [];

    /// <summary>A click on <paramref name="button"/> (when there is one) sounds and runs <paramref name="action"/>.</summary>
    public void Install(Engine engine, UiButton? button, Action action)
    {
        if (button is null)
        {
            return;
        }

        Action handler = () =>
        {
            SoundManager.ButtonSound(engine);
            action();
        };
        button.OnClick.AddListener(handler);
        installed.Add((button, handler));
    }

    public void RemoveAll()
    {
        foreach (var (button, handler) in installed)
        {
            button.OnClick.RemoveListener(handler);
        }

        installed.Clear();
    }
}
