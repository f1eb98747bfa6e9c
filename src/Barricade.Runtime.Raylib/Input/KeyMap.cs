using Barricade.Runtime.Input;
using Raylib_cs;

namespace Barricade.Runtime.Raylib.Input;

/// <summary>raylib's key codes for each of the runtime's keys (a key may have two, like both Enters).</summary>
internal static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Raylib)[] Pairs = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Enter, KeyboardKey.KpEnter),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Delete, KeyboardKey.Delete),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Space, KeyboardKey.Space),
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
            (Key.Home, KeyboardKey.Home),
            (Key.End, KeyboardKey.End),
            (Key.Shift, KeyboardKey.LeftShift),
            (Key.Shift, KeyboardKey.RightShift),
        };

        AddRun(pairs, Key.A, Key.Z, KeyboardKey.A);
        AddRun(pairs, Key.Digit0, Key.Digit9, KeyboardKey.Zero);
        AddRun(pairs, Key.F1, Key.F12, KeyboardKey.F1);
        return [.. pairs];
    }

    /// <summary>Keys <paramref name="first"/> to <paramref name="last"/>, whose raylib codes follow on from <paramref name="firstCode"/> in the same order.</summary>
    private static void AddRun(List<(Key, KeyboardKey)> pairs, Key first, Key last, KeyboardKey firstCode)
    {
        for (var key = first; key <= last; key++)
        {
            pairs.Add((key, firstCode + (key - first)));
        }
    }
}
