using Engine.Ui;

namespace Game.Tutorial.Common;

/// <summary>An entry of the runways window's list of aircraft free to fly, as the tutorial finds it.</summary>
public interface IAvailableAircraftEntry
{
    Button Button { get; }
}
