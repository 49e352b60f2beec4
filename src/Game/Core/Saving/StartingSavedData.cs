/*
 * Builds the record used when a saved text is empty or unreadable, giving it a fresh GUID and the
 * clock's current UTC file time; its IsNew mark makes SaveLoad.Choose keep the local record when
 * this one stands in for the cloud copy.
 */
using Engine.Timing;
using Game.Core.Data;
using Game.Core.World.Data;
using Mirt.ScientificNotation;

namespace Game.Core.Saving;

/// <summary>The record of a brand-new game.</summary>
public sealed class StartingSavedData
{
    /// <summary>
    /// Must match the separate constant SystemInfo.BundleVersionCode, which stamps later saves.
    /// </summary>
    private const int BundleVersionCode = 16;
    /// <summary>
    /// Seconds since midnight: 7 × 3600 + 30 × 60 = 27000; loading a save requires 0 up to, but
    /// excluding, 86400.
    /// </summary>
    private const double StartWorldTime = 27000; // 07:30
    private const double StartMoney = 1500;

    private readonly IClock _clock;

    public StartingSavedData(IClock clock)
    {
        _clock = clock;
    }

    /// <summary>A new starting record, with a lineage of its own on every call.</summary>
    public GameInfoStateData GetData() => new()
    {
        IsNew = true,
        SystemInfo = new SystemInfoStateData
        {
            BundleVersionCode = BundleVersionCode,
            IsNew = true,
            Guid = Guid.NewGuid().ToString(),
            DateSaved = _clock.UtcNow.ToFileTimeUtc(),
        },
        World = new WorldStateData
        {
            WorldTime = new WorldTimeStateData { Value = StartWorldTime },
            Currency = new GameCurrencyStateData { Money = new ScientificNotationData(StartMoney, 0) },
        },
    };
}
