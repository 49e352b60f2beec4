using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;

namespace Mirt.Tests.UI.Buttons;

/// <summary>A canvas with buy buttons on it, clicked with the pointer as the player does.</summary>
internal sealed class ButtonStage : IDisposable
{
    public ButtonStage()
    {
        Canvas = UiBuilder.CreateCanvas(Host.Runtime, "Buttons");
    }

    public HeadlessHost Host { get; } = new();

    public Canvas Canvas { get; }

    /// <summary>A button with a price text, built inactive so that its settings are made before it wakes.</summary>
    public (T Button, Label Price) Add<T>(Action<T>? settings = null) where T : Component, new()
    {
        var gameObject = Canvas.GameObject.AddUiChild(typeof(T).Name);
        gameObject.SetActive(false);
        gameObject.Rect().Place(UiAnchor.Centre, Vector2.Zero, new Vector2(200, 60));
        gameObject.AddComponent<Image>();
        gameObject.AddComponent<Button>();
        var price = gameObject.AddUiChild("Price").AddComponent<Label>();
        var button = gameObject.AddComponent<T>();
        settings?.Invoke(button);
        return (button, price);
    }

    public void Click(Component element) => Host.Click(element);

    public void Dispose() => Host.Dispose();
}
