namespace Game.Layout;

/// <summary>Which kind of room a room of the layout is, which decides the road of a visitor inside it.</summary>
public enum RoomKind
{
    /// <summary>Served at a desk first, then seated in the content; paid per service.</summary>
    Cafe,

    /// <summary>The content first, then a desk; paid per service.</summary>
    Shop,

    /// <summary>The content only.</summary>
    Rest,

    /// <summary>Seats and standing spots where visitors wait for their flight.</summary>
    Waiting,

    /// <summary>Desks every visitor passes: tickets and security.</summary>
    Queue,

    /// <summary>Never entered: the street, the power station.</summary>
    Closed,
}
