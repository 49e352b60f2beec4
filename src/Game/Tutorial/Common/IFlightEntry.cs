using Engine.Ui;

namespace Game.Tutorial.Common;

/// <summary>An entry of a runway's flight schedule, as the tutorial finds it: its row (from 0) and its button.</summary>
public interface IFlightEntry
{
    int ScheduleRow { get; }

    Button Button { get; }
}
