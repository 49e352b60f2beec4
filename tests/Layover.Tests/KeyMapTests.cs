/*
 * Compares the table in KeyMap.Entries with the Key enum as a whole, then checks single pairs of
 * game key and keyboard key from it.
 */
using Engine.Input;
using Engine.Raylib;

namespace Layover.Tests;

public sealed class KeyMapTests
{
    [Fact]
    public void EveryGameKeyHasAKeyboardKeyAndNoKeyboardKeyServesTwo()
    {
        var mapped = KeyMap.Entries.Select(entry => entry.Key).ToList();
        var expected = Enum.GetValues<Key>().Where(key => key != Key.None);

        // Both sides are sorted, so the table's order is free, while a game key left out or listed
        // twice still fails.
        Assert.Equal(expected.Order(), mapped.Order());
        var physical = KeyMap.Entries.SelectMany(entry => entry.Keys).ToList();
        Assert.Equal(physical.Count, physical.Distinct().Count());
    }

    [Theory]
    [InlineData(Key.A, Raylib_cs.KeyboardKey.A)]
    [InlineData(Key.Z, Raylib_cs.KeyboardKey.Z)]
    [InlineData(Key.F12, Raylib_cs.KeyboardKey.F12)]
    [InlineData(Key.Digit7, Raylib_cs.KeyboardKey.Seven)]
    [InlineData(Key.Digit7, Raylib_cs.KeyboardKey.Kp7)]
    [InlineData(Key.Plus, Raylib_cs.KeyboardKey.KpAdd)]
    [InlineData(Key.Plus, Raylib_cs.KeyboardKey.Equal)]
    public void KeysOfRangesLineUp(Key key, Raylib_cs.KeyboardKey physical)
    {
        // Single fails too when a game key has no entry or several; Digit7 and Plus come twice
        // above because one entry holds several keyboard keys.
        Assert.Contains(physical, KeyMap.Entries.Single(entry => entry.Key == key).Keys);
    }
}
