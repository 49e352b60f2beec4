using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Game.Core;
using Game.Tests.Purchasing;
using Game.Tutorial;

namespace Game.Tests.Tutorial;

/// <summary>
/// The stage most tutorial tests play on: a headless game, an interface layer for the buttons a test puts up, and
/// the tutorial's dialog, hand and guard over it, stepped once so that all of it is laid out.
/// </summary>
internal sealed class TutorialStage : IDisposable
{
    public TutorialStage()
    {
        Game = GameFixture.Load();
        Layer = UiBuilder.CreateCanvas(Host.Runtime, "Interface", 10).GameObject;
        Ui = TutorialInterface.Build(Host.Runtime);
        Host.Step();
    }

    public HeadlessHost Host { get; } = new(seed: 1, stepSeconds: 0.05f);

    public GameInfo Game { get; }

    /// <summary>The interface layer under the tutorial's own.</summary>
    public GameObject Layer { get; }

    public TutorialInterfaceParts Ui { get; }

    /// <summary>A tap at a screen point, through the headless pointer.</summary>
    public void Tap(Vector2 point) => Host.ClickAt(point);

    public void Dispose() => Host.Dispose();
}
