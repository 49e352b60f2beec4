using Engine;
using Game.Core.World.Rooms.Service.Data;
using Game.Data.Configs;
using Game.Improved;
using Mirt.Time.Timer;
using ITimer = Mirt.Time.Timer.ITimer;

namespace Game.Core.World.Rooms.Service;

/// <summary>
/// A counter, cash desk or toilet: an upgradable item whose bonus is the service time in seconds, with the
/// countdown of the visitor being served and the length of its queue.
/// </summary>
public sealed class ServicePlaceState : ImprovedState, ITemporary
{
    public ServicePlaceState(ServicePlaceStateData stateData, ImprovedConfig config)
        : base(stateData.Improved, config)
    {
        VisitorCount = stateData.VisitorCount;
        Timer = new ProgressTimer();
        // A service in progress resumes with the time it had left, against the service time of today's level.
        if (stateData.Timer.IsActive)
            Timer.Start(Bonus.Value, stateData.Timer.LeftTime);
    }

    /// <summary>Raised with the new flag when instant service is switched on or off.</summary>
    public static event Action<bool>? InstantSerivceChanged
    {
        add => Runtime.Current.GetGlobal<InstantService>().Changed += value;
        remove => Runtime.Current.GetGlobal<InstantService>().Changed -= value;
    }

    /// <summary>While true every service completes at once; shared by all places and not saved.</summary>
    public static bool IsInstantService
    {
        get => Runtime.Current.GetGlobal<InstantService>().IsOn;
        set
        {
            var flag = Runtime.Current.GetGlobal<InstantService>();
            if (flag.IsOn == value)
                return;
            flag.IsOn = value;
            flag.Changed?.Invoke(value);
        }
    }

    /// <summary>Visitors queued at the place, kept current by the scene.</summary>
    public int VisitorCount { get; set; }

    public ProgressTimer Timer { get; }

    ITimer ITemporary.Timer => Timer;

    public new ServicePlaceStateData GetStateData() => new()
    {
        Id = Id,
        VisitorCount = VisitorCount,
        Timer = Timer.GetData(),
        Improved = base.GetStateData(),
    };

    private sealed class InstantService
    {
        public bool IsOn;
        public Action<bool>? Changed;
    }
}
