namespace Mirt.Time.Timer;

/// <summary>An object that runs a countdown of its own, such as a service place serving a passenger.</summary>
public interface ITemporary
{
    ITimer Timer { get; }
}
