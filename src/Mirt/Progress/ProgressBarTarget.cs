namespace Mirt.Progress;

/// <summary>
/// What a bar's look must show: the value of its fill property and how long to tween to it (0 sets it at
/// once). Any running tween of the bar is stopped before a new target is applied.
/// </summary>
public readonly record struct ProgressBarTarget(float Value, float TweenSeconds);
