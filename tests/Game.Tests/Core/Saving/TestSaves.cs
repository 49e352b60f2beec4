/*
 * Builds what the save tests share: file names, a fixed moment, the shipped cipher settings and a
 * sample record. Store wraps the format that Format makes from ShippedSettings and a clock, so
 * stores and formats made here use the same cipher settings.
 */
using Engine.Timing;
using Game.Core.Data;
using Game.Core.Saving;
using Game.Core.World.Aircrafts;
using Game.Core.World.Rooms.Data;
using Game.Data;
using Mirt.Saving;
using Mirt.ScientificNotation;

namespace Game.Tests.Core.Saving;

/// <summary>
/// The settings are loaded when the class is initialised, so a missing or broken settings file
/// shows up as a TypeInitializationException in the tests that use them.
/// </summary>
internal static class TestSaves
{
    public const string MainFile = "saved.data.mirt";
    public const string BackupFile = "saved.data_backup.mirt";

    /// <summary>
    /// Marked as UTC so that turning it into a file time does not depend on the time zone of the
    /// machine.
    /// </summary>
    public static readonly DateTime Now = new(2025, 3, 14, 9, 30, 0, DateTimeKind.Utc);

    /// <summary>The cipher settings the game ships with, copied beside the test binaries.</summary>
    public static SaveSettings ShippedSettings { get; } =
        new SaveSettingsLoader(Path.Combine(AppContext.BaseDirectory, "assets"), AppContext.BaseDirectory).Load();

    /// <summary>
    /// Without a clock each call gets a new one set to Now. A test that moves time must pass its
    /// own clock and keep hold of it.
    /// </summary>
    public static GameSaveFormat Format(IClock? clock = null) => new(ShippedSettings, clock ?? new ManualClock(Now));

    public static LocalSaveLoad<GameInfoStateData> Store(string folder, IClock? clock = null) => new(folder, Format(clock));

    /// <summary>A played game's record; the play time doubles as a number that tells saves apart.</summary>
    public static GameInfoStateData Record(string guid, long dateSaved, long totalPlayTime)
    {
        var record = new GameInfoStateData
        {
            SystemInfo = new SystemInfoStateData
            {
                BundleVersionCode = 16,
                Guid = guid,
                DateSaved = dateSaved,
                TotalPlayTime = totalPlayTime,
                FPS = 60,
            },
        };
        // Money follows the play time too: a play time of 10 gives 1510.
        record.World.Currency.Money = new ScientificNotationData(1500 + totalPlayTime, 0);
        record.World.Airport.Rooms.Content.Add(new RoomStateData { Id = 1, Improvement = new ImprovedStateData { Id = 1 } });
        record.World.Airport.Airplanes.Content.Add(new AircraftStateData { Id = 2, IsOpen = true, Level = 3 });
        return record;
    }
}
