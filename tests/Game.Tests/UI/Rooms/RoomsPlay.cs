using Engine.Hosting;
using System.Numerics;
using Engine.Cameras;
using Engine.Ui;
using Game.Core.Data;
using Game.Core.World;
using Game.Selectable;
using Game.Tests.Scenes;
using Game.UI.Windows.Room;
using Game.UI.Windows.RoomOpening;
using Mirt.UI.Windows;

namespace Game.Tests.UI.Rooms;

/// <summary>The shipped airport headless, played with the mouse: clicks on screen points, in the scene or on the interface.</summary>
internal sealed class RoomsPlay : IDisposable
{
    /// <param name="record">The game.</param>
    /// <param name="pastTheTutorial">Play as a player past the beginner tutorial, whose dialogs would take the clicks.</param>
    public RoomsPlay(GameInfoStateData record, bool pastTheTutorial = true)
    {
        if (pastTheTutorial)
            record.TutorialInfo.IsTutorialCompleted = true;
        Airport = new AirportScene(record);
        Airport.StepUntilInitialized();
        Airport.Step(0.5);
    }

    public AirportScene Airport { get; }

    public RoomOpeningWindow OpeningWindow => Airport.Find<RoomOpeningWindow>();

    public RoomWindow RoomWindow => Airport.Find<RoomWindow>();

    public Camera Camera => Airport.Find<Camera>();

    public static WorldState World => WorldState.Instance!;

    public RoomSelectable Selectable(int roomId) =>
        Airport.Runtime.Scenes.FindObjectsOfType<RoomSelectable>(includeInactive: true).Single(s => s.CheckRoom(roomId));

    /// <summary>Where a tap target of the room lies on the screen: the room's floor, a desk or an item.</summary>
    public Vector2 ScreenPointOf(int roomId, string target) =>
        Camera.WorldToScreen(Selectable(roomId).GameObject.Children.Single(child => child.Name == target).Transform.Position);

    public void Click(Vector2 point) => Airport.Host.ClickAt(point);

    public void Click(Button button) => Click(button.RectTransform.ScreenRect.Centre);

    public void Click(Toggle toggle) => Click(toggle.RectTransform.ScreenRect.Centre);

    /// <summary>Clicks a tap target in the scene and waits for the window and the camera to settle.</summary>
    public void ClickInScene(int roomId, string target)
    {
        Click(ScreenPointOf(roomId, target));
        Settle();
    }

    public void Settle() => Airport.Step(1);

    public static bool IsOpen(Window window) => window.State == StateWindow.Open;

    public void Dispose() => Airport.Dispose();
}
