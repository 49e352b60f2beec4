using Engine.Rendering;

namespace Game.GameWorld.Rooms.Content;

/// <summary>The colours of one room's furniture: the body of each piece, its edge, and the accent of higher levels.</summary>
public readonly record struct FurniturePalette(Color Body, Color Edge, Color Accent)
{
    /// <summary>Warm wood with a brass accent, for rooms that set no colours of their own.</summary>
    public static readonly FurniturePalette Default = new(
        Color.FromHex("#C08552"), Color.FromHex("#8C5A33"), Color.FromHex("#E9C46A"));
}
