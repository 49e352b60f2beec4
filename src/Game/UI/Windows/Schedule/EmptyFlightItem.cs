using Engine.Scenes;

namespace Game.UI.Windows.Schedule;

/// <summary>A cell that fills a row of the schedule grid where the airport has no runway.</summary>
public sealed class EmptyFlightItem : Component
{
}
