/*
 * Runs the airport scene with a recording audio backend and compares the clips started with those
 * expected for each event. Start builds the scene, swaps in the backend, waits for initialisation
 * and empties the recording, so it must come before any use of World. Whatever is recorded
 * afterwards comes from the test's own action or from the running airport.
 */
using Engine.Audio;
using Game.Core.World;
using Game.Tests.Scenes;
using Mirt.AudioSource;

namespace Game.Tests.Audio;

/// <summary>The airport's events in the real scene, each heard once with its own effect.</summary>
[Collection("Runtime")]
public sealed class EventSoundsTests : IDisposable
{
    private readonly RecordingBackend _backend = new();
    private AirportScene? _scene;

    public void Dispose() => _scene?.Dispose();

    /// <summary>The airport in business unless another record is given, its tutorial done, up and quiet.</summary>
    private AirportScene Start(Game.Core.Data.GameInfoStateData? record = null)
    {
        record ??= AirportRecords.InBusiness();
        // The tutorial behind the player, so the world clock runs.
        record.TutorialInfo.IsTutorialCompleted = true;
        _scene = new AirportScene(record);
        // Set before the scene is stepped, so sounds from its start also go to the recorder.
        _scene.Runtime.GetGlobal<AudioSystem>().Backend = _backend;
        _scene.StepUntilInitialized();
        _ = Mirt.AudioSource.Audio.Instance;
        _scene.Step(0.1);
        // Drops whatever the scene played while starting, because the tests compare the whole
        // list.
        _backend.Started.Clear();
        return _scene;
    }

    /// <summary>
    /// Read afresh on each use, since every test builds its own scene and a kept reference would
    /// point to an earlier world.
    /// </summary>
    private static WorldState World => WorldState.Instance!;

    /// <summary>
    /// The file name is the enum member's name, so SoundType.Purchase gives Sounds/Purchase.wav.
    /// </summary>
    private static string Clip(SoundType sound) => $"Sounds/{sound}.wav";

    /// <summary>
    /// The actions are lambdas because this table is built before Start has run; World is looked up
    /// only when the test invokes one.
    /// </summary>
    public static TheoryData<string, Action, SoundType> Events => new()
    {
        { "a room bought", () => World.Airport.Rooms.GetItem(103)!.Improvement.Upgrade.Upgrade(), SoundType.Purchase },
        { "a desk bought", () => World.Airport.Rooms.GetItem(AirportRecords.CoffeeBar)!.Service.First(p => !p.IsOpen).Upgrade.Upgrade(), SoundType.Purchase },
        { "a desk raised to level 2", () => World.Airport.Rooms.GetItem(AirportRecords.CoffeeBar)!.Service.First(p => p.IsOpen).Upgrade.Upgrade(), SoundType.LevelUp },
        { "an aircraft raised a level", () => World.Airport.Airplanes.GetItem(AirportRecords.Propliner)!.Level.Upgrade(1), SoundType.LevelUp },
        { "a chest of three blueprints", () => World.Airport.Airplanes.Blueprints.AddRandom(3), SoundType.ChestOpen },
        { "money short", () => World.Currency.Money.TrySpend(1e30), SoundType.Error },
        { "gems short", () => World.Currency.Gems.TrySpend(1_000_000), SoundType.Error },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_plays_its_effect_once(string name, Action happen, SoundType sound)
    {
        _ = name;
        Start();
        happen();

        // Comparing the whole list rules out a repeat as well as any other effect alongside the
        // expected one.
        Assert.Equal([Clip(sound)], _backend.Started);
    }

    [Fact]
    public void A_departing_flight_is_heard()
    {
        var scene = Start();
        // Only asks that the clip is among those played, as other sounds may occur while the
        // airport runs. The frame limit turns a departure that never comes into a failure instead
        // of an endless loop.
        Assert.True(scene.Host.StepUntil(() => _backend.Started.Contains(Clip(SoundType.FlightDeparture)), maxFrames: 200_000),
            "No departure was heard in the airport's flying hours.");
    }

    [Fact]
    public void With_the_sound_off_nothing_is_heard()
    {
        Start();
        // This switches the setting over, so the test relies on sound being on after Start.
        Mirt.AudioSource.Audio.Instance!.ChangeStatusSound();

        World.Currency.Money.TrySpend(1e30);
        World.Airport.Airplanes.Blueprints.Add(AirportRecords.Propliner);

        Assert.Empty(_backend.Started);
    }

    [Fact]
    public void Buying_the_first_missions_room_plays_the_purchase_and_the_mission()
    {
        // The scene's missions window has started each group's first mission.
        Start(new Game.Core.Data.GameInfoStateData());
        Assert.All(World.Missions, group => Assert.NotNull(group.Mission.Config));

        // One purchase must give two sounds in this order: the room's own, then that of the
        // mission it completes. The check above makes sure a mission is running to be completed.
        World.Airport.Rooms.GetItem(AirportRecords.CoffeeBar)!.Improvement.Upgrade.Upgrade();

        Assert.Equal([Clip(SoundType.Purchase), Clip(SoundType.MissionComplete)], _backend.Started);
    }

    private sealed class RecordingBackend : IAudioBackend
    {
        private int _last;

        public List<string> Started { get; } = new();

        public int Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            // Looping clips are left out, so continuous sound such as music cannot disturb the
            // exact comparisons.
            if (!loop)
                Started.Add(clip.Path);
            // Voices are numbered from 1 upwards and looping clips take a number too, so no two
            // share one.
            return ++_last;
        }

        public void Stop(int voice)
        {
        }

        public void SetVolume(int voice, float volume)
        {
        }

        public bool IsPlaying(int voice) => false;
    }
}
