using Game.Core.World.Rooms.Content;
using Mirt.Common.Currency;

namespace Game.GameWorld.Rooms.Service;

/// <summary>
/// What one service earns in a room that is paid per service: the room content's profit at that moment, added to
/// the player's money. Cafés and shops give one to their service group, so every desk pays the same way.
/// </summary>
public sealed class ServicePayment
{
    private readonly RoomContentState _content;
    private readonly ICurrency<double> _money;

    public ServicePayment(RoomContentState content, ICurrency<double> money)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(money);
        _content = content;
        _money = money;
    }

    /// <summary>Adds the current profit to money and returns it; a profit that is not positive pays nothing.</summary>
    public double Pay()
    {
        var amount = _content.Profit.Value;
        // Money refuses negative or undefined amounts; a misconfigured room must not stop its desks serving.
        if (!(amount > 0))
            return 0;
        _money.Add(amount);
        return amount;
    }
}
