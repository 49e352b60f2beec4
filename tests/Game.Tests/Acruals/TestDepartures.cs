/*
 * Raises VisitorSent with the visitor count and ticket price given to Depart, and does nothing
 * when nobody listens.
 */
using Game.GameWorld.Runways;

namespace Game.Tests.Acruals;

/// <summary>Runways whose departures the test announces.</summary>
internal sealed class TestDepartures : IDepartures
{
    public event Action<int, double>? VisitorSent;

    public void Depart(int count, double ticketPrice) => VisitorSent?.Invoke(count, ticketPrice);
}
