using Game.Core.Data;

namespace Game.Core;

/// <summary>
/// How much of what the airport would have earned while the game was closed is offered on return, and for how
/// many hours at most: a base, permanent bonuses that are saved, and bonuses for this run only.
/// </summary>
public sealed class OfflineEarnings
{
    private const float _baseMultiplier = 0.5f;
    private const int _baseTimeHours = 1;

    private float _bonusMultiplier;
    private int _bonusTimeHours;
    private float _tempBonusMultiplier;
    private int _tempBonusTimeHours;

    public OfflineEarnings(OfflineEarningsStateData stateData)
    {
        ArgumentNullException.ThrowIfNull(stateData);
        _bonusMultiplier = stateData.Multiplier;
        _bonusTimeHours = stateData.TimeHours;
    }

    /// <summary>The offline offer of this run has been made; it is made once per run.</summary>
    public bool IsReceived { get; private set; }

    public float Multiplier => _bonusMultiplier + _baseMultiplier + _tempBonusMultiplier;

    public float TimeHours => _bonusTimeHours + _tempBonusTimeHours + _baseTimeHours;

    public void Receive() => IsReceived = true;

    public void AddMultiplier(float multiplier) => _bonusMultiplier += multiplier;

    public void AddTimeHourse(int hours) => _bonusTimeHours += hours;

    public void AddTempMultiplier(float multiplier) => _tempBonusMultiplier += multiplier;

    public void AddTempTimeHours(int hours) => _tempBonusTimeHours += hours;

    /// <summary>The permanent bonuses only: those of this run end with it.</summary>
    public OfflineEarningsStateData GetStateData() => new() { Multiplier = _bonusMultiplier, TimeHours = _bonusTimeHours };
}
