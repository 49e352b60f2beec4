using Engine.Timing;

namespace Game.Tests.Scenes.EndToEnd;

/// <summary>What a check found wrong, each with the game time it was found at.</summary>
internal sealed class FaultLog(GameTime time)
{
    private readonly List<string> _faults = new();

    public int Count => _faults.Count;

    public void Add(string what) => _faults.Add($"{time.Time,8:F1} s: {what}");

    /// <summary>The first few faults, one a line, for an assertion message.</summary>
    public override string ToString() =>
        $"{_faults.Count} faults:\n" + string.Join("\n", _faults.Take(12)) + (_faults.Count > 12 ? "\n..." : "");
}
