/*
 * Makes saved upgrade records for the fixtures and compares records by their serialized JSON, so a
 * record and its rebuilt copy can match without being the same object or defining equality.
 */
using System.Text.Json;
using Game.Data;
using Game.Improved.Data;
using Mirt.Time.Timer.Data;

namespace Game.Tests.World;

internal static class Records
{
    public static ImprovedStateData Improved(int id, int level, TimerData? timer = null) => new()
    {
        Id = id,
        Upgrade = new ImprovedStateUpgradeData { Level = level, UpgradeTimer = timer ?? new TimerData() },
    };

    /// <summary>Two save records are equal when they write the same text.</summary>
    public static void AssertEqual<T>(T expected, T actual) =>
        Assert.Equal(JsonSerializer.Serialize(expected), JsonSerializer.Serialize(actual));
}
