namespace Game.GameWorld.Runways;

/// <summary>Reports every departure: how many visitors flew, and at which ticket price each.</summary>
public interface IDepartures
{
    event Action<int, double>? VisitorSent;
}
