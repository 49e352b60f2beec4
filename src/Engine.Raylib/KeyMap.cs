using Engine.Input;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Which keyboard keys of the desktop stand for each key the game listens to.</summary>
internal static class KeyMap
{
    /// <summary>Every game key with the physical keys that press it (both plus keys press <see cref="Key.Plus"/>).</summary>
    public static readonly (Key Key, KeyboardKey[] Keys)[] Entries = Build();

    private static (Key, KeyboardKey[])[] Build()
    {
        var entries = new List<(Key, KeyboardKey[])>
        {
            (Key.Escape, [KeyboardKey.Escape]),
            (Key.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter]),
            (Key.Space, [KeyboardKey.Space]),
            (Key.Backspace, [KeyboardKey.Backspace]),
            (Key.Tab, [KeyboardKey.Tab]),
            (Key.Left, [KeyboardKey.Left]),
            (Key.Right, [KeyboardKey.Right]),
            (Key.Up, [KeyboardKey.Up]),
            (Key.Down, [KeyboardKey.Down]),
            // '+' shares its key with '=' on most layouts.
            (Key.Plus, [KeyboardKey.Equal, KeyboardKey.KpAdd]),
            (Key.Minus, [KeyboardKey.Minus, KeyboardKey.KpSubtract]),
            (Key.LeftShift, [KeyboardKey.LeftShift]),
            (Key.LeftControl, [KeyboardKey.LeftControl]),
        };
        for (var i = 0; i < 12; i++)
            entries.Add((Key.F1 + i, [KeyboardKey.F1 + i]));
        for (var i = 0; i < 26; i++)
            entries.Add((Key.A + i, [KeyboardKey.A + i]));
        for (var i = 0; i < 10; i++)
            entries.Add((Key.Digit0 + i, [KeyboardKey.Zero + i, KeyboardKey.Kp0 + i]));
        return entries.ToArray();
    }
}
