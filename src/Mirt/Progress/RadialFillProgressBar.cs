namespace Mirt.Progress;

/// <summary>
/// A bar drawn as an arc by a material: the value is the arc's angle in degrees, the material's "_Arc2"
/// property. It never runs backwards and never tweens.
/// </summary>
public sealed class RadialFillProgressBar : ProgressBar
{
    public const string ArcProperty = "_Arc2";

    private const float FullCircle = 360;

    public RadialFillProgressBar() : base(isReverse: false)
    {
    }

    public override ProgressBarTarget SetValue(float fraction) => new(Clamp(fraction) * FullCircle, 0);

    public override ProgressBarTarget ResetValue(float fraction) => new(FullCircle, 0);
}
