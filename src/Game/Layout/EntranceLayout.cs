namespace Game.Layout;

/// <summary>The two rooms every visitor passes on the way in.</summary>
public sealed record EntranceLayout
{
    public required int TicketRoom { get; init; }

    public required int SecurityRoom { get; init; }
}
