/*
 * Holds one service place, whose id and running timer survive conversion unchanged while its
 * improvement is rebuilt.
 */
using Mirt.Time.Timer.Data;

namespace Game.Core.Saving.First;

public sealed class ServicePlaceStateData_First
{
    public int Id { get; set; }

    public int CustomersCount { get; set; }

    public ProgressTimerData Timer { get; set; } = new();

    public ImprovedStateData_First Improvement { get; set; } = new();
}
