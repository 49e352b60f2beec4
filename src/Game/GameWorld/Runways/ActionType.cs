namespace Game.GameWorld.Runways;

/// <summary>The last step a runway or helipad has taken in its current cycle.</summary>
public enum ActionType
{
    /// <summary>No flight this cycle: the runway is closed or has no aircraft for the hour.</summary>
    Null = 0,
    Wait = 1,
    AircraftCalled = 2,
    VisitorsCalled = 3,
    VisitorsBoarding = 4,
}
