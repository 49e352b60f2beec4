namespace Mirt.Common;

/// <summary>A place that can be open and busy: a seat, a counter, an interaction point.</summary>
public interface IOccupied : IOpenable, IBusy
{
}
