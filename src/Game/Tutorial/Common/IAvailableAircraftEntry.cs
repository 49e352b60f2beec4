using Engine.Ui;

namespace Game.Tutorial.Common;

/// <summary>An entry of the list of aircraft free to fly, as the tutorial finds it: the button that picks it.</summary>
public interface IAvailableAircraftEntry
{
    Button? SelectButton { get; }
}
