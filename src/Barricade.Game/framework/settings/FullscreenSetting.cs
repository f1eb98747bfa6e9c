using Barricade.Runtime.Core;

namespace Barricade.Game.Framework;

/// <summary>
/// One fullscreen state: the window's. It starts from "settings.json", and every change, from the
/// fullscreen keys or the settings window's button, is written back the same way.
/// </summary>
public static class FullscreenSetting
{
    public static void Follow(Engine engine)
    {
        var settings = SettingsFile.Of(engine);
        engine.Window.Fullscreen = settings.Fullscreen;
        engine.Window.FullscreenChanged += fullscreen =>
        {
            var current = SettingsFile.Of(engine);
            if (current.Fullscreen != fullscreen)
            {
                current.Fullscreen = fullscreen;
                SettingsFile.Save(engine);
            }
        };
    }
}
