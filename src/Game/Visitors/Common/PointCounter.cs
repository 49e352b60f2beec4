namespace Game.Visitors.Common;

/// <summary>How many places of a room's content a visitor has used, against how many it means to use.</summary>
public sealed class PointCounter
{
    private int _current;
    private int _target;

    public int Current => _current;

    public int Target => _target;

    /// <summary>True once the visitor has used as many places as it meant to.</summary>
    public bool IsReached => _current >= _target;

    /// <summary>Starts counting afresh towards a new target, as a visitor enters a room's content.</summary>
    public void Set(int target)
    {
        _target = target;
        _current = 0;
    }

    /// <summary>Back to nothing used and nothing meant, as a new visitor's.</summary>
    internal void Clear() => Set(0);

    /// <summary>One more place used.</summary>
    public void Add() => _current++;
}
