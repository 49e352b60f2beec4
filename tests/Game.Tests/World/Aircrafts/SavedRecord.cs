using System.Text.Json;

namespace Game.Tests.World.Aircrafts;

/// <summary>Save records are plain classes without value equality; two records are equal when they write the same text.</summary>
internal static class SavedRecord
{
    public static void Equal<T>(T expected, T actual) =>
        Assert.Equal(JsonSerializer.Serialize(expected), JsonSerializer.Serialize(actual));
}
