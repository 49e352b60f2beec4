using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Mirt.UI.Windows;
using Mirt.UI.Windows.Animations;

namespace Mirt.Tests.UI.Windows;

/// <summary>A headless runtime with a canvas to put windows on, and a record of the windows' events in order.</summary>
internal sealed class WindowStage : IDisposable
{
    public WindowStage()
    {
        Host = new HeadlessHost();
        Canvas = UiBuilder.CreateCanvas(Host.Runtime, "Windows");
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public List<string> Events { get; } = new();

    /// <summary>A window with an instant animation, or with the animation <typeparamref name="TAnimation"/>.</summary>
    public T Add<T>(string name, Action<GameObject>? prepare = null) where T : Window, new() =>
        Add<T, InstantWindowAnimation>(name, prepare);

    public TWindow Add<TWindow, TAnimation>(string name, Action<GameObject>? prepare = null)
        where TWindow : Window, new() where TAnimation : Component, IWindowAnimation, new()
    {
        var gameObject = Canvas.GameObject.AddUiChild(name);
        gameObject.Rect().Stretch();
        gameObject.AddComponent<CanvasGroup>();
        gameObject.AddComponent<TAnimation>();
        prepare?.Invoke(gameObject);
        gameObject.SetActive(false);
        var window = gameObject.AddComponent<TWindow>();
        window.Opening += w => Events.Add($"{w.Name} opening");
        window.Opened += w => Events.Add($"{w.Name} opened");
        window.Closing += w => Events.Add($"{w.Name} closing");
        window.Closed += w => Events.Add($"{w.Name} closed");
        return window;
    }

    public WindowActivity Activity
    {
        get
        {
            var activity = WindowActivity.Instance!;
            activity.IsActive = true;
            return activity;
        }
    }

    /// <summary>Clicks the middle of an element with the pointer, as the player does: press, then release.</summary>
    public void Click(Component element) => Host.Click(element);

    public void PressEscape()
    {
        Host.Runtime.Input.Tap(Engine.Input.Key.Escape);
        Host.Step();
        // The key is read as up again on the next frame; a second press needs that frame between.
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
