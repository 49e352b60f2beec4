/*
 * Reads the airport layout once and creates three groups of flat shapes from it, grounds, then
 * markings, then props. Stacking comes from the layer and order given to each shape, while
 * walkable grounds also feed the runtime's shared NavWorld, whose cell size and agent radius are
 * set first.
 */
using System.Numerics;
using Engine.Navigation;
using Engine.Rendering;
using Game.Layout;

namespace Game.Scenes;

/// <summary>The ground the airport stands on: grass, tarmac and pavements, their paint, the props, and the walking grid.</summary>
internal static class GroundsAssembler
{
    public static void Build(AirportAssembly assembly)
    {
        var layout = assembly.Layout;
        var navigation = assembly.Runtime.GetGlobal<NavWorld>();
        navigation.CellSize = layout.Navigation.CellSize;
        navigation.AgentRadius = layout.Navigation.AgentRadius;

        var grounds = assembly.Group("Grounds");
        for (var i = 0; i < layout.Grounds.Count; i++)
        {
            var ground = layout.Grounds[i];
            // The list index is the draw order, so where grounds overlap, the later entry in the
            // layout covers the earlier one.
            var shape = SceneShapes.Rectangle(grounds, ground.Name, ground.Area, Color.FromHex(ground.Color), DrawLayers.Ground, order: i);
            if (ground.IsWalkable)
                shape.GameObject.AddComponent<NavFloor>().Size = new Vector2(ground.Area.Width, ground.Area.Depth);
        }

        var markings = assembly.Group("Markings");
        // Grounds use orders 0 to Count - 1, so paint lies above them all: with three grounds they
        // take 0 to 2 and markings 4.
        foreach (var marking in layout.Markings)
            SceneShapes.Line(markings, "Marking", marking.From, marking.To, marking.Width, Color.FromHex(marking.Color),
                DrawLayers.Ground, order: layout.Grounds.Count + 1);

        var props = assembly.Group("Props");
        foreach (var prop in layout.Props)
        {
            // The negative order keeps props beneath shapes of order zero or more on the furniture
            // layer.
            var shape = SceneShapes.Rectangle(props, "Prop", prop.At, prop.Size, Color.FromHex(prop.Color), DrawLayers.Furniture,
                order: -10, yaw: prop.Yaw);
            if (prop.IsRound)
                shape.Shape = ShapeKind.Circle;
            if (prop.Edge is { } edge)
            {
                shape.OutlineColor = Color.FromHex(edge);
                shape.OutlineWidth = 0.08f;
            }
        }
    }
}
