/*
 * Saved state of one service place; ServicePlaceState resumes the countdown from Timer only if it
 * was active.
 */
using Game.Core.Data;
using Game.Data;
using Mirt.Time.Timer.Data;

namespace Game.Core.World.Rooms.Service.Data;

public sealed class ServicePlaceStateData : IKeyedStateData
{
    public int Id { get; set; }

    public int VisitorCount { get; set; }

    public ProgressTimerData Timer { get; set; } = new();

    public ImprovedStateData Improved { get; set; } = new();
}
