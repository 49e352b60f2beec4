using Game.Core.World.Aircrafts;

namespace Game.Purchasing.Reward;

/// <summary>One line of a chest's reward: blueprints for an aircraft type, or, without a type, gems given back.</summary>
public sealed record AirplaneRewardData(AircraftState? AircraftState, int Count);
