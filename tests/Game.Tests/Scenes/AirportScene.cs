using Engine;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Stores;
using Game.Core;
using Game.Core.Data;
using Game.Data.Configs;
using Game.GameWorld;
using Game.GameWorld.Rooms;
using Game.GameWorld.Runways;
using Game.GameWorld.Runways.Helipads;
using Game.Purchasing.Reward;
using Game.Scenes;
using Mirt.Initialization;

namespace Game.Tests.Scenes;

/// <summary>
/// The shipped airport built headless as the game builds it: the state tree is made from a saved record first and
/// its services kept across the switch (as the start-up scene does), then the airport scene is loaded and stepped.
/// </summary>
internal sealed class AirportScene : IDisposable
{
    public AirportScene(GameInfoStateData record, float stepSeconds = 0.05f)
    {
        Host = new HeadlessHost(seed: 7, stepSeconds: stepSeconds, scenes: [new AirportSceneBuilder()]);
        var resources = new ResourceStore(Path.Combine(AppContext.BaseDirectory, "assets", "Resources"));
        var gameInfo = GameInfo.Instance!;
        gameInfo.Configuration = GameConfiguration.Load(resources);
        gameInfo.RewardAccrual = RewardAccrual.Instance;
        gameInfo.Init(record);
        foreach (var root in Runtime.Scenes.ActiveScene.RootObjects.ToArray())
            Runtime.Scenes.DontDestroyOnLoad(root);
        Scene = Runtime.Scenes.LoadScene(0);
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public Engine.Scenes.Scene Scene { get; }

    public T Find<T>() where T : class =>
        Runtime.Scenes.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"The airport has no {typeof(T).Name}.");

    public Room Room(int id) => Find<Building>().Single(room => room.Id == id);

    /// <summary>The airplane runways, then the helipads.</summary>
    public IReadOnlyList<RunwayBase> Runways =>
        [.. Find<RunwayCollection>(), .. Find<HelipadCollection>()];

    /// <summary>Passenger figures now in the scene.</summary>
    public int PassengerCount => Runtime.Scenes.FindObjectsOfType<Visitors.Common.Visitor>().Count;

    public void Step(double seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps until the scene has initialised itself: the saved passengers are back and the world clock runs.</summary>
    public void StepUntilInitialized()
    {
        var isInitialized = false;
        Action onInitialized = () => isInitialized = true;
        Initializer.Initialized += onInitialized;
        try
        {
            Assert.True(Host.StepUntil(() => isInitialized, maxFrames: 1000), "The airport never finished initialising.");
        }
        finally
        {
            Initializer.Initialized -= onInitialized;
        }
    }

    public void Dispose() => Host.Dispose();
}
