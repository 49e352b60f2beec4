using Engine;
using Game.Core;
using Game.Core.World;
using Game.Data.Configs;
using Game.Purchasing.Reward;
using Game.Visitors.Common;
using Game.Visitors.Flow;
using Mirt.Boosters;
using Mirt.Common.Values;

namespace Layover.Benchmarks.Airport;

/// <summary>
/// The shipped airport started in a runtime (headless or in the window) as the game starts it from a saved game:
/// the state tree is built from the finished airport's record, its services kept across the switch, then the
/// airport scene (build index 0 of the runtime) is loaded. The crowd comes in through the street's own flow: a
/// booster multiplies the street content's visitors per minute, the number the street sender paces itself by.
/// </summary>
public sealed class AirportSession
{
    public const int StreetRoomId = 1;

    // Counting walks the whole scene, so the fill checks the crowd once a second of play.
    private const int _framesBetweenCounts = 60;

    private readonly Runtime _runtime;
    private readonly List<Visitor> _passengers = new();

    private AirportSession(Runtime runtime, Crowd crowd, IValue<double> streetFlow)
    {
        _runtime = runtime;
        Crowd = crowd;
        StreetFlow = streetFlow;
    }

    public Crowd Crowd { get; }

    /// <summary>Visitors per minute the street sends, the booster included.</summary>
    public IValue<double> StreetFlow { get; }

    /// <summary>Builds the state from the finished airport, boosts the street and loads the airport scene.</summary>
    public static AirportSession Start(Runtime runtime, Crowd crowd)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(crowd);
        var gameInfo = GameInfo.Instance ?? throw new InvalidOperationException("The runtime is quitting.");
        var configuration = GameConfiguration.Load(runtime.Resources);
        gameInfo.Configuration = configuration;
        gameInfo.RewardAccrual = RewardAccrual.Instance;
        gameInfo.Init(FinishedAirport.Record(configuration));
        foreach (var root in runtime.Scenes.ActiveScene.RootObjects.ToArray())
            runtime.Scenes.DontDestroyOnLoad(root);

        var street = WorldState.Instance!.Airport.Rooms.GetItem(StreetRoomId)
                     ?? throw new InvalidOperationException($"The airport has no street (room {StreetRoomId}).");
        street.Content.Profit.BoosterGroup.Add(new Booster(crowd.FlowFactor, isActive: true));
        runtime.Scenes.LoadSceneAsync(0);
        return new AirportSession(runtime, crowd, street.Content.Profit);
    }

    /// <summary>
    /// Runs frames with <paramref name="step"/> until the crowd is in the scene: first until the scene is built and
    /// the street sends (the extra senders start then), then until the passengers number the crowd.
    /// </summary>
    /// <returns>The frames it took.</returns>
    /// <exception cref="TimeoutException">The crowd was not there after <paramref name="maxFrames"/> frames.</exception>
    public int Fill(Action step, int maxFrames)
    {
        ArgumentNullException.ThrowIfNull(step);
        var frames = StepUntil(step, () => CountPassengers() > 0, 1, maxFrames);
        var sender = _runtime.Scenes.FindObjectOfType<VisitorSender>()
                     ?? throw new InvalidOperationException("The airport scene has no street sender.");
        for (var i = 1; i < Crowd.Senders; i++)
            sender.StartRoutine(sender.Sending());
        return frames + StepUntil(step, () => CountPassengers() >= Crowd.Passengers, _framesBetweenCounts, maxFrames - frames);
    }

    /// <summary>Passenger figures in the scene now, walking, queuing, sitting or boarding.</summary>
    public int CountPassengers()
    {
        _runtime.Scenes.FindObjectsOfType(_passengers);
        var count = _passengers.Count;
        _passengers.Clear();
        return count;
    }

    private int StepUntil(Action step, Func<bool> done, int framesBetweenChecks, int maxFrames)
    {
        var frames = 0;
        while (!done())
        {
            if (frames >= maxFrames)
                throw new TimeoutException($"The airport did not fill to {Crowd.Passengers} passengers in time: {CountPassengers()} came.");
            for (var i = 0; i < framesBetweenChecks; i++)
                step();
            frames += framesBetweenChecks;
        }
        return frames;
    }
}
