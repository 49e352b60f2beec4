using Mirt.Time.Timer;

namespace Game.Gallery.Pages;

/// <summary>A desk-like owner of a game-time countdown, for the timer bar's page.</summary>
internal sealed class SampleCountdown : ITemporary
{
    public ProgressTimer Countdown { get; } = new();

    public Mirt.Time.Timer.ITimer Timer => Countdown;
}
