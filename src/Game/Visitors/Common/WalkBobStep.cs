namespace Game.Visitors.Common;

/// <summary>
/// The turn of the walk bob's step cycle in one frame, shared by every figure of the runtime: figures walking at
/// the same pace turn by the same angle, worked out once a frame rather than once a figure.
/// </summary>
public sealed class WalkBobStep
{
    private float _radians = float.NaN;
    private float _sin;
    private float _cos;

    /// <summary>The sine and cosine of <paramref name="radians"/>.</summary>
    public (float Sin, float Cos) Of(float radians)
    {
        if (radians != _radians)
        {
            _radians = radians;
            (_sin, _cos) = MathF.SinCos(radians);
        }
        return (_sin, _cos);
    }
}
