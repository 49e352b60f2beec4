using Engine.Ui;

namespace Game.Tutorial.Common;

/// <summary>A cell of a runway's flight schedule, as the tutorial finds it: the button that picks the slot.</summary>
public interface IFlightEntry
{
    Button? SelectButton { get; }
}
