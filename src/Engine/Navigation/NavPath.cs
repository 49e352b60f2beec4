using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A walkable route as corners from the start to the end, with the length left from each corner. Its buffers
/// are kept and reused by the next path computed into it.
/// </summary>
public sealed class NavPath
{
    private Vector3[] _corners = new Vector3[8];
    private float[] _lengthFrom = new float[8];

    public PathStatus Status { get; internal set; } = PathStatus.Invalid;

    public int CornerCount { get; private set; }

    public ReadOnlySpan<Vector3> Corners => _corners.AsSpan(0, CornerCount);

    /// <summary>The length from the first corner to the last.</summary>
    public float Length => CornerCount == 0 ? 0f : _lengthFrom[0];

    public Vector3 this[int index] =>
        (uint)index < (uint)CornerCount ? _corners[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The length of the path from corner <paramref name="index"/> to its end.</summary>
    public float LengthFrom(int index) => (uint)index < (uint)CornerCount ? _lengthFrom[index] : 0f;

    public void Clear()
    {
        CornerCount = 0;
        Status = PathStatus.Invalid;
    }

    internal void Add(Vector3 corner)
    {
        if (CornerCount == _corners.Length)
        {
            Array.Resize(ref _corners, CornerCount * 2);
            Array.Resize(ref _lengthFrom, CornerCount * 2);
        }
        _corners[CornerCount++] = corner;
    }

    /// <summary>Works out the remaining lengths once all corners are in.</summary>
    internal void Finish(PathStatus status)
    {
        Status = status;
        if (CornerCount == 0)
            return;
        _lengthFrom[CornerCount - 1] = 0f;
        for (var i = CornerCount - 2; i >= 0; i--)
            _lengthFrom[i] = _lengthFrom[i + 1] + Vector3.Distance(_corners[i], _corners[i + 1]);
    }
}
