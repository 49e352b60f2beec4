using Engine.Cameras;
using Engine.Physics;
using Engine.Scenes;
using Engine.Ui;
using Game.CameraControl;
using Game.UI.Windows.AircraftSelect;
using Game.UI.Windows.Room;
using Game.UI.Windows.RoomOpening;
using Game.UI.Windows.Runways;
using Mirt.Common;

namespace Game.Tutorial;

/// <summary>What of the airport scene the beginner tutorial leads the player through.</summary>
public sealed record BeginnerTutorialScene
{
    public required Camera Camera { get; init; }

    public required CameraMovement CameraMovement { get; init; }

    /// <summary>Where the camera looks at the tutorial's room.</summary>
    public required CameraTargetPoint RoomView { get; init; }

    /// <summary>The tutorial's room's floor, as the player taps it.</summary>
    public required ISelectable RoomFloor { get; init; }

    /// <summary>The box of the room's floor on the field.</summary>
    public required BoxCollider RoomArea { get; init; }

    public required RoomOpeningWindow OpeningWindow { get; init; }

    public required RoomWindow RoomWindow { get; init; }

    /// <summary>The row of buttons of the top bar.</summary>
    public required GameObject BarButtons { get; init; }

    /// <summary>The column of bonus offers at the left, when the airport has one.</summary>
    public GameObject? BonusOffers { get; init; }

    public required Button RunwaysButton { get; init; }

    public required RunwaysWindow RunwaysWindow { get; init; }

    public required AircraftSelectWindow AircraftSelectWindow { get; init; }
}
