using Engine.Timing;
using Game.Core.Data;

namespace Game.Core;

/// <summary>The bookkeeping of this game: its lineage, the moment it was saved, play time and the player's choices.</summary>
public sealed class SystemInfo
{
    public const int BundleVersionCode = 16;

    private readonly TotalPlayTime _totalPlayTime;
    private readonly IClock _clock;

    public SystemInfo(SystemInfoStateData stateData, GameTime gameTime, IClock clock)
    {
        ArgumentNullException.ThrowIfNull(stateData);
        ArgumentNullException.ThrowIfNull(clock);
        Guid = stateData.Guid;
        DateSaved = stateData.DateSaved;
        IsGameRated = stateData.IsGameRated;
        FPS = stateData.FPS;
        _totalPlayTime = new TotalPlayTime(stateData.TotalPlayTime, gameTime);
        _clock = clock;
    }

    /// <summary>The lineage of this game, carried unchanged through every save.</summary>
    public string Guid { get; }

    /// <summary>File time of the moment the loaded record was saved; what the offline earnings measure the time away from.</summary>
    public long DateSaved { get; }

    public bool IsGameRated { get; private set; }

    /// <summary>The frame rate the player chose; 0 until one is chosen.</summary>
    public int FPS { get; set; }

    /// <summary>Play time as of the last record produced; reading it does not count the time since.</summary>
    public long TotalPlayTime => _totalPlayTime.Time;

    public void OnGameRated() => IsGameRated = true;

    public SystemInfoStateData GetStateData() => new()
    {
        BundleVersionCode = BundleVersionCode,
        IsNew = false,
        Guid = Guid,
        DateSaved = _clock.UtcNow.ToFileTimeUtc(),
        TotalPlayTime = _totalPlayTime.GetTime(),
        IsGameRated = IsGameRated,
        FPS = FPS,
    };
}
