/*
 * Translates a gathering layout into the matching component on a new child object, with marker
 * objects for the points it refers to. Create picks the component by kind, and Target and Corners
 * make the markers beneath the same object. The layout must carry what its kind needs: a target
 * for point, circle and square, an area for both square kinds.
 */
using Engine.Scenes;
using Game.Interaction.Gathering;
using Game.Interaction.Gathering.Common;
using Game.Layout;

namespace Game.Scenes;

/// <summary>Makes the gathering place a layout describes, on a new object with the spots it needs.</summary>
internal static class GatheringFactory
{
    public static IGatheringPlace Create(GameObject parent, string name, GatheringLayout layout)
    {
        var place = new GameObject(parent.Runtime, name, parent);
        switch (layout.Kind)
        {
            case GatheringKind.Empty:
                return place.AddComponent<EmptyGatheringPlace>();
            case GatheringKind.Circle:
            {
                var circle = place.AddComponent<CircleGatheringPlace>();
                circle.TargetPoint = Target(place, layout);
                circle.TargetDistance = layout.Radius;
                return circle;
            }
            case GatheringKind.Square:
            {
                var square = place.AddComponent<SquareGatheringPlace>();
                square.TargetPoint = Target(place, layout);
                (square.TopLeftPoint, square.BottomRightPoint) = Corners(place, layout.Area!);
                return square;
            }
            // No target point here: the two corners bound the area, and a marker at its centre
            // carries only the facing to take.
            case GatheringKind.RandomSquare:
            {
                var random = place.AddComponent<RandomSquareGatheringPlace>();
                (random.TopLeftPoint, random.BottomRightPoint) = Corners(place, layout.Area!);
                random.TargetRotation = SceneShapes.Spot(place, "Facing", layout.Area!.Centre, layout.Facing).Transform;
                return random;
            }
            // Every remaining kind becomes a single point, so a new kind without its own case ends
            // up here and needs a target.
            default:
            {
                var point = place.AddComponent<GatheringPlace>();
                point.TargetPoint = Target(place, layout);
                return point;
            }
        }
    }

    /// <summary>
    /// Throws when the layout has no target, so call it only for kinds that require one.
    /// </summary>
    private static Transform Target(GameObject place, GatheringLayout layout) =>
        SceneShapes.Spot(place, "Target", layout.Target!.Value).Transform;

    /// <summary>
    /// Top is the larger Z. An area with left 2, right 6, bottom 1 and top 4 gives corners (2, 4)
    /// and (6, 1).
    /// </summary>
    private static (Transform TopLeft, Transform BottomRight) Corners(GameObject place, AreaLayout area) => (
        SceneShapes.Spot(place, "Top left", new LayoutPoint(area.Left, area.Top)).Transform,
        SceneShapes.Spot(place, "Bottom right", new LayoutPoint(area.Right, area.Bottom)).Transform);
}
