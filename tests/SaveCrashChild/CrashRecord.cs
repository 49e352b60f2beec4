/*
 * Builds the save record that the crash program writes again and again. The same guid and sequence
 * give the same record, so a loaded save can be checked against the number it carries.
 */
using Game.Core.Data;
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Data;
using Game.Data;
using Game.Improved.Data;
using Mirt.ScientificNotation;

namespace SaveCrashChild;

/// <summary>A save of an airport of some size whose numbers all follow from its sequence number.</summary>
public static class CrashRecord
{
    private static readonly DateTime _firstSave = new(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static GameInfoStateData Build(string guid, long sequence)
    {
        var record = new GameInfoStateData();
        record.SystemInfo.BundleVersionCode = 16;
        record.SystemInfo.Guid = guid;
        record.SystemInfo.DateSaved = _firstSave.AddSeconds(sequence).ToFileTimeUtc();
        // Carries the sequence itself: the program reads it back after loading and counts on from
        // there.
        record.SystemInfo.TotalPlayTime = sequence;
        record.World.Currency.Money = new ScientificNotationData(MoneyOf(sequence), 0);
        for (var room = 1; room <= 12; room++)
        {
            var content = new RoomContentStateData();
            // Twelve rooms of thirty items make 360 entries; levels wrap at 50, so sequence 53
            // gives level 3.
            for (var item = 1; item <= 30; item++)
                content.Content.Add(new ImprovedStateData { Id = item, Upgrade = new ImprovedStateUpgradeData { Level = (int)(sequence % 50) } });
            record.World.Airport.Rooms.Content.Add(new RoomStateData { Id = room, Content = content });
        }
        return record;
    }

    /// <summary>
    /// Sequence 3 gives 1521.
    /// </summary>
    public static double MoneyOf(long sequence) => 1500 + sequence * 7;
}
