using Engine.Input;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Copies the window's mouse and keyboard into the runtime's input once per frame.</summary>
internal static class RaylibInput
{
    public static void Feed(InputState input)
    {
        input.SetPointer(Rl.GetMousePosition());
        input.SetPrimaryButton(Rl.IsMouseButtonDown(MouseButton.Left));
        input.AddWheel(Rl.GetMouseWheelMove());
        foreach (var (key, keys) in KeyMap.Entries)
        {
            var down = false;
            foreach (var physical in keys)
                down |= Rl.IsKeyDown(physical);
            input.SetKey(key, down);
        }
    }
}
