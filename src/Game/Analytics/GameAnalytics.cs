using Game.Core;

namespace Game.Analytics;

/// <summary>The analytics events the game state raises by itself, built by the state root once the state exists.</summary>
public sealed class GameAnalytics
{
    private readonly RoomsAnalytics _roomsAnalytics;

    public GameAnalytics(GameInfo gameInfo)
    {
        _roomsAnalytics = new RoomsAnalytics(gameInfo.World.Airport.Rooms);
    }
}
