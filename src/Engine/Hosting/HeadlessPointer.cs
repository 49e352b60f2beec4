using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Hosting;

/// <summary>The mouse of a headless run: clicks at screen points, as a player's would arrive, one frame per step.</summary>
public static class HeadlessPointer
{
    /// <summary>Moves the pointer to the point, presses and releases the primary button, a frame each.</summary>
    public static void ClickAt(this HeadlessHost host, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(host);
        var input = host.Runtime.Input;
        input.SetPointer(screenPoint);
        host.Step();
        input.SetPrimaryButton(true);
        host.Step();
        input.SetPrimaryButton(false);
        host.Step();
    }

    /// <summary>Clicks the middle of an interface element where it is on the screen now.</summary>
    public static void Click(this HeadlessHost host, Component element)
    {
        ArgumentNullException.ThrowIfNull(element);
        host.ClickAt(element.GameObject.Rect().ScreenRect.Centre);
    }
}
