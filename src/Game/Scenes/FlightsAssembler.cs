/*
 * Builds the flight windows once and gives each runway and helipad a tap area that opens the
 * shared runways window on the matching schedule tab. Runways and helipads must already be on the
 * assembly, and the camera must be built, since its movement component is taken from the object
 * that carries the start position.
 */
using Engine.Physics;
using Engine.Scenes;
using Game.CameraControl;
using Game.Layout;
using Game.Selectable;
using Game.UI;
using Game.UI.Windows;

namespace Game.Scenes;

/// <summary>
/// The runway, schedule, fleet and mission windows on the airport's interface, and every runway and helipad a tap
/// target that opens the runways window, with the camera's target over it.
/// </summary>
internal static class FlightsAssembler
{
    // The runways window opens on the schedule of the tapped runway's kind.
    private const int _airplaneScheduleTab = 1;
    private const int _helicopterScheduleTab = 2;
    /// <summary>
    /// Vertical size of the tap boxes; their width and depth come from the layout.
    /// </summary>
    private const float _tapHeight = 1f;
    private const int _runwayView = 28;
    private const int _helipadView = 18;

    public static void Build(AirportAssembly assembly, CameraStartPosition cameraStart, AirportInterfaceParts interfaceParts)
    {
        var windows = FlightWindows.Build(interfaceParts, assembly.Configuration.Rarities);
        var movement = cameraStart.GetComponent<CameraMovement>();
        foreach (var runway in AirportAssembly.Require(assembly.Runways, "runways").Runways)
        {
            // Layouts are matched by id, not by position in the list; First throws if no layout
            // has the runway's id.
            var strip = assembly.Layout.Runways.First(layout => layout.Id == runway.Id).Strip;
            Target(runway.GameObject, strip.Centre, new System.Numerics.Vector3(strip.Width, _tapHeight, strip.Depth), _runwayView,
                windows, movement, _airplaneScheduleTab);
        }
        foreach (var helipad in AirportAssembly.Require(assembly.Helipads, "helipads").Helipads)
        {
            var layout = assembly.Layout.Helipads.First(pad => pad.Id == helipad.Id);
            // The pad is square, so PadSize serves as both width and depth, centred on the parking
            // spot.
            Target(helipad.GameObject, layout.Park.At, new System.Numerics.Vector3(layout.PadSize, _tapHeight, layout.PadSize), _helipadView,
                windows, movement, _helicopterScheduleTab);
        }
    }

    /// <summary>
    /// Puts the collider, camera target and selectable on one child object, so the runway's own
    /// object stays untouched. The view becomes the size of the camera target, larger for a runway
    /// (28) than for a helipad (18).
    /// </summary>
    private static void Target(GameObject parent, LayoutPoint centre, System.Numerics.Vector3 size, int view, FlightWindowSet windows,
        CameraMovement? movement, int tab)
    {
        var target = new GameObject(parent.Runtime, "Tap area", parent);
        target.Transform.Position = SceneShapes.At(centre);
        target.AddComponent<BoxCollider>().Size = size;
        var point = target.AddComponent<CameraTargetPoint>();
        point.Size = view;
        var selectable = target.AddComponent<RunwaySelectable>();
        selectable.RunwaysWindow = windows.Runways;
        selectable.CameraMovement = movement;
        selectable.CameraTargetPoint = point;
        selectable.Tab = tab;
    }
}
