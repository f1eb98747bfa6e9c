using System.Runtime.CompilerServices;
using Barricade.Runtime.Core;

namespace Barricade.Game.Framework;

/// <summary>
/// The engine's one copy of the settings, read from "settings.json" on first use and written back
/// whole (atomically, with a backup) on every change.
/// </summary>
public static class SettingsFile
{
    private static readonly ConditionalWeakTable<Engine, GameSettings> Loaded = new();

    public static GameSettings Of(Engine engine) =>
        Loaded.GetValue(engine, e => e.Files.Open<GameSettings>(GameSettings.FileName, GameSettings.Parse) ?? new GameSettings());

    public static void Save(Engine engine) => engine.Files.Write(GameSettings.FileName, Of(engine).Serialize());
}
