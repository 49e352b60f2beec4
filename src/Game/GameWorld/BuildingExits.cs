using Engine.Scenes;
using Game.Visitors.Common;
using Mirt.Common.Extensions;

namespace Game.GameWorld;

/// <summary>The ways out of the terminal for visitors who are done: each leaves by a random exit.</summary>
public sealed class BuildingExits : Component
{
    public List<ExitRoom> Rooms { get; set; } = new();

    /// <exception cref="InvalidOperationException">The building has no exit.</exception>
    public void AddVisitor(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        var exit = Rooms.GetRandom(Runtime.Random)
            ?? throw new InvalidOperationException($"The building's exits '{Name}' have no exit room.");
        exit.AddVisitor(visitor);
    }
}
