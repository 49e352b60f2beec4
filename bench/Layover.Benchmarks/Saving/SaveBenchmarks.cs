/*
 * Measures what saving and loading one large game record costs through LocalSaveLoad, in time and
 * allocated bytes. Setup makes a folder of its own, builds the store over it and saves a first
 * record; Cleanup removes that folder. The two save benchmarks each build a new record with
 * Airport and hand it to the store, so building the tree is part of their figures, and the task
 * PeriodicSave returns is awaited by BenchmarkDotNet before the clock stops. Load reads what Setup
 * left. SaveHarness uses the same Airport records but builds them outside its clock.
 */
using BenchmarkDotNet.Attributes;
using Engine.Timing;
using Game.Core.Data;
using Game.Core.Saving;
using Game.Core.World.Aircrafts;
using Game.Core.World.Assistants.Data;
using Game.Core.World.Missions.Data;
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Rooms.Service.Data;
using Game.Core.World.RubbishBin;
using Game.Core.World.VendingMachines;
using Game.Data;
using Game.Improved.Data;
using Mirt.Saving;
using Mirt.ScientificNotation;
using Mirt.Time.Timer.Data;

namespace Layover.Benchmarks.Saving;

/// <summary>
/// Saving and loading a grown airport (12 rooms of 30 items, 15 aircraft, 4 runways, 3 mission groups)
/// through the local store: building the records, JSON, encryption and the files, all included.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    /// <summary>
    /// A fixed date rather than the clock, so the records hold the same times on every run. File
    /// times count units of 100 ns, as TimeSpan ticks do, so tick constants can be added to it
    /// directly.
    /// </summary>
    private static readonly long _savedAt = new DateTime(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc).ToFileTimeUtc();

    private string _folder = "";
    private LocalSaveLoad<GameInfoStateData> _store = null!;
    private string _guid = "";
    /// <summary>
    /// Raised before each measured save, so every record is one second later, in date and in play
    /// time, than the one saved before it.
    /// </summary>
    private long _sequence;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "layover-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        var settings = new SaveSettingsLoader(Path.Combine(AppContext.BaseDirectory, "assets"), _folder).Load();
        _store = new LocalSaveLoad<GameInfoStateData>(_folder, new GameSaveFormat(settings, new SystemClock()));
        _guid = Guid.NewGuid().ToString();
        // Load never saves anything itself, so without this first save it would have no game to
        // read when it runs alone.
        _store.Save(Airport(_guid, _sequence));
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    /// <summary>The periodic save: a fresh record tree written to the main file.</summary>
    [Benchmark]
    public Task PeriodicSave() => _store.SaveAsync(Airport(_guid, ++_sequence));

    /// <summary>The save at suspension: the backup read and compared, then both files written.</summary>
    [Benchmark]
    public void ProtectedSave() => _store.Save(Airport(_guid, ++_sequence));

    /// <summary>Both files read, decrypted, parsed and reconciled, and the copy into the backup finished.</summary>
    [Benchmark]
    public GameInfoStateData Load()
    {
        var record = _store.Load();
        // Waiting counts the copy in the measured time and keeps it from running on into the next
        // call's Load.
        _store.BackupCopy.Wait();
        return record;
    }

    /// <summary>
    /// Builds a whole new tree on each call, and the same arguments give the same content. Only
    /// DateSaved and TotalPlayTime depend on the sequence: 3 gives a play time of 86,403 s and a
    /// date three seconds after the base.
    /// </summary>
    internal static GameInfoStateData Airport(string guid, long sequence)
    {
        var record = new GameInfoStateData();
        record.SystemInfo.BundleVersionCode = 16;
        record.SystemInfo.Guid = guid;
        record.SystemInfo.DateSaved = _savedAt + sequence * TimeSpan.TicksPerSecond;
        record.SystemInfo.TotalPlayTime = 86_400 + sequence;
        record.SystemInfo.FPS = 60;
        record.TutorialInfo.IsTutorialCompleted = true;
        record.World.WorldTime.Value = 41_234.5;
        record.World.Currency.Money = ScientificNotationData.FromDouble(1.234567e21);
        record.World.Currency.Gems = 340;

        var airport = record.World.Airport;
        for (var room = 1; room <= 12; room++)
        {
            var state = new RoomStateData
            {
                Id = room,
                Improvement = Improved(room, 5),
                Administrator = new AdministratorStateData { Level = 4, Experience = 123.25 },
                Content = new RoomContentStateData { VisitorCount = 6 },
            };
            for (var place = 1; place <= 4; place++)
            {
                state.Service.Content.Add(new ServicePlaceStateData
                {
                    Id = place, VisitorCount = 1,
                    Timer = new ProgressTimerData { IsActive = true, LeftTime = 3.75 },
                    Improved = Improved(place, 3),
                });
            }
            // Levels run through 0 to 6: item 6 has level 6, item 7 level 0 and item 30 level 2.
            for (var item = 1; item <= 30; item++)
                state.Content.Content.Add(Improved(item, item % 7));
            airport.Rooms.Content.Add(state);
        }

        for (var aircraft = 1; aircraft <= 15; aircraft++)
        {
            // Ids run on across the two fleets: 1 to 11 are airplanes, 12 to 15 helicopters.
            var fleet = aircraft <= 11 ? airport.Airplanes : airport.Helicopters;
            fleet.Content.Add(new AircraftStateData { Id = aircraft, IsOpen = true, Level = 3, Blueprints = 17 });
        }
        airport.Airplanes.Chest = new AircraftChestStateData { TimerData = Timer(), AdsTimerData = Timer() };
        airport.Helicopters.Chest = new AircraftChestStateData { TimerData = Timer(), AdsTimerData = Timer() };

        for (var runway = 1; runway <= 4; runway++)
        {
            var state = new RunwayStateData { Id = runway, IsOpen = true, CustomerCount = 35 };
            // The aircraft ids cycle within 1 to 11: slot 1 gives 2, slot 10 gives 11, slot 11
            // gives 1 and slot 24 gives 3.
            for (var slot = 1; slot <= 24; slot++)
                state.FlightSchedule.Content.Add(new FlightStateData { Id = slot, AircraftId = slot % 11 + 1 });
            (runway <= 3 ? airport.AirplaneRunwaysState : airport.HelicopterRunwaysState).Content.Add(state);
        }

        for (var machine = 1; machine <= 4; machine++)
        {
            airport.VendingMachines.Content.Add(new VendingMachineStateData { Id = machine, Progress = 12 });
            airport.RubbishBins.Content.Add(new RubbishBinStateData { Id = machine, Progress = 5 });
        }

        for (var group = 1; group <= 3; group++)
        {
            record.World.Missions.Groups.Add(new MissionGroupStateData
            {
                GroupId = group, MissionId = group * 10 + 4, Mission = new MissionStateData { Progress = 9 },
            });
        }

        record.OfflineEarnings.Multiplier = 0.75f;
        record.OfflineEarnings.TimeHours = 2;
        record.Purchases.AdsBonuses.TemporaryMoneyBonus.TimerData = Timer();
        return record;
    }

    /// <summary>
    /// Each call adds an active timer too. A record holds 420 of these: 12 for the rooms, 48 for
    /// the service places and 360 for the items.
    /// </summary>
    private static ImprovedStateData Improved(int id, int level) =>
        new() { Id = id, Upgrade = new ImprovedStateUpgradeData { Level = level, UpgradeTimer = Timer() } };

    /// <summary>
    /// Ends 600 seconds after the fixed base date, whatever the sequence. Each call returns a new
    /// object, so no two parts of a record share a timer.
    /// </summary>
    private static TimerData Timer() => new() { IsActive = true, EndDate = _savedAt + 600 * TimeSpan.TicksPerSecond };
}
