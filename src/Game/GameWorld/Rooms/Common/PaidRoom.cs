using Game.Core.World;
using Game.Core.World.Rooms;
using Game.GameWorld.Rooms.Service;
using Mirt.Common.Currency;

namespace Game.GameWorld.Rooms.Common;

/// <summary>A room whose every service, at any of its desks, adds the content's profit to the player's money.</summary>
public abstract class PaidRoom : Room
{
    /// <summary>Where the services pay into; the game currency's money unless the scene sets another.</summary>
    public ICurrency<double>? Money { get; set; }

    protected override void InitServiceGroup(RoomState state)
    {
        var money = Money ??= GameCurrency.Instance?.Money
            ?? throw new InvalidOperationException($"Room '{Name}' ({Id}) has no money to pay its services into.");
        RequireServiceGroup().Init(state.Service, new ServicePayment(state.Content, money));
    }
}
