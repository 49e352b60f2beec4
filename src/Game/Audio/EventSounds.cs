using Engine.Scenes;
using Game.Core.World;
using Game.Core.World.Aircrafts;
using Game.GameWorld.Runways;
using Game.Improved;
using Mirt.AudioSource;
using Mirt.Common;
using Mirt.Initialization;

namespace Game.Audio;

/// <summary>
/// Plays the game's effects at the airport's events, so that no state class learns of audio: a purchase (a room,
/// a desk or an item bought), a level up, a chest opened (blueprints handed out), a mission completed, a
/// flight departing, and a refusal (money or gems short for what was asked).
/// </summary>
public sealed class EventSounds : Component, IInitiation
{
    /// <summary>The runways and helipads whose departures are heard.</summary>
    public IReadOnlyList<IDepartures> Departures { get; set; } = [];

    /// <exception cref="InvalidOperationException">The world is not built yet.</exception>
    public void Init()
    {
        var world = WorldState.Instance ?? throw new InvalidOperationException("The event sounds are set up before the world is built.");
        var airport = world.Airport;
        foreach (var room in airport.Rooms)
        {
            // A room opens with its improvement's first level: one sound for both.
            ListenToImprovement(room.Improvement);
            foreach (var place in room.Service)
                ListenToImprovement(place);
            foreach (var item in room.Content)
                ListenToImprovement(item);
        }
        foreach (var fleet in new[] { airport.Airplanes, airport.Helicopters })
        {
            // An aircraft is unlocked by the blueprints of chests, whose sound it shares.
            foreach (var aircraft in fleet)
                ListenToLevel(aircraft.Level);
            ListenToChests(fleet.Blueprints);
        }
        foreach (var group in world.Missions)
            Listen(() => group.Mission.Completed += OnMissionCompleted, () => group.Mission.Completed -= OnMissionCompleted);
        foreach (var departures in Departures)
            Listen(() => departures.VisitorSent += OnDeparture, () => departures.VisitorSent -= OnDeparture);
        var currency = world.Currency;
        Listen(() => currency.Money.FailedSpend += OnMoneyRefused, () => currency.Money.FailedSpend -= OnMoneyRefused);
        Listen(() => currency.Gems.FailedSpend += OnGemsRefused, () => currency.Gems.FailedSpend -= OnGemsRefused);
    }

    private static void Play(SoundType sound) => Mirt.AudioSource.Audio.Instance?.PlaySound(sound);

    private void ListenToPurchase(Openable openable) =>
        Listen(() => openable.OpenChanged += OnOpenChanged, () => openable.OpenChanged -= OnOpenChanged);

    private void ListenToImprovement(ImprovedState improvement)
    {
        ListenToPurchase(improvement);
        ListenToLevel(improvement.Upgrade.Level);
    }

    private void ListenToLevel(Mirt.Common.Upgrade.Level level) =>
        Listen(() => level.ValueChanged += OnLevelChanged, () => level.ValueChanged -= OnLevelChanged);

    /// <summary>A chest hands out its blueprints one by one in the same frame: one sound for the lot.</summary>
    private void ListenToChests(AircraftBlueprintCollection blueprints)
    {
        var heardFrame = -1L;
        void OnBlueprintsChanged(int outstanding)
        {
            var frame = Runtime.Time.FrameCount;
            if (frame == heardFrame)
                return;
            heardFrame = frame;
            Play(SoundType.ChestOpen);
        }
        Listen(() => blueprints.ValueChanged += OnBlueprintsChanged, () => blueprints.ValueChanged -= OnBlueprintsChanged);
    }

    private static void OnOpenChanged(bool isOpen)
    {
        if (isOpen)
            Play(SoundType.Purchase);
    }

    // Level 1 comes with the purchase, which has its own sound.
    private static void OnLevelChanged(int level)
    {
        if (level > 1)
            Play(SoundType.LevelUp);
    }

    private static void OnMissionCompleted() => Play(SoundType.MissionComplete);

    private static void OnDeparture(int passengers, double ticketPrice) => Play(SoundType.FlightDeparture);

    private static void OnMoneyRefused(double amount) => Play(SoundType.Error);

    private static void OnGemsRefused(int amount) => Play(SoundType.Error);
}
