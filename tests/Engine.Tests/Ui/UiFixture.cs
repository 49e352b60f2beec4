/*
 * Lets interface tests act as a player's pointer on a headless host. The gestures follow one
 * pattern: set the input, then step the host so that the event system sees it. Input keeps its
 * last values, so a press lasts until Release and the pointer stays where the last gesture left
 * it.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests.Ui;

/// <summary>A headless runtime with one canvas at the reference size, and a pointer to drive it.</summary>
public sealed class UiFixture : IDisposable
{
    public UiFixture(float stepSeconds = 1f / 60f)
    {
        Host = new HeadlessHost(stepSeconds: stepSeconds);
        // Host has to be set first, since Runtime is read through it.
        Canvas = UiBuilder.CreateCanvas(Runtime, "Canvas");
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public Canvas Canvas { get; }

    public GameObject Root => Canvas.GameObject;

    public UiEventSystem Events => Runtime.Ui.EventSystem;

    /// <summary>A child with an image (a raycast target) placed at the top-left corner of its parent.</summary>
    public RectTransform Box(GameObject parent, string name, float x, float y, float width, float height)
    {
        var rect = parent.AddPanel(name, Color.White);
        return rect.Place(UiAnchor.TopLeft, new Vector2(x, y), new Vector2(width, height));
    }

    public void Step(int frames = 1) => Host.StepFrames(frames);

    public void PointAt(Vector2 point)
    {
        Runtime.Input.SetPointer(point);
        Step();
    }

    public void Press(Vector2 point)
    {
        Runtime.Input.SetPointer(point);
        Runtime.Input.SetPrimaryButton(true);
        Step();
    }

    /// <summary>
    /// Divides the way into equal parts with a frame for each: from 900 to 800 in two steps the
    /// pointer stops at 850 and then at 800. With zero steps it does not move.
    /// </summary>
    public void MoveTo(Vector2 point, int steps = 1)
    {
        var from = Runtime.Input.PointerPosition;
        for (var i = 1; i <= steps; i++)
        {
            Runtime.Input.SetPointer(Vector2.Lerp(from, point, (float)i / steps));
            Step();
        }
    }

    public void Release()
    {
        Runtime.Input.SetPrimaryButton(false);
        Step();
    }

    /// <summary>
    /// Takes two frames, so the button is seen held in one and let go in the next.
    /// </summary>
    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Wheel(Vector2 point, float notches)
    {
        Runtime.Input.SetPointer(point);
        Runtime.Input.AddWheel(notches);
        Step();
    }

    public void Dispose() => Host.Dispose();
}
