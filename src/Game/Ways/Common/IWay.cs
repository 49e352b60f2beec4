using Game.Visitors.Common;

namespace Game.Ways.Common;

/// <summary>A chain of points visitors walk along.</summary>
public interface IWay
{
    /// <summary>A visitor has passed the last point of a way that ends here.</summary>
    event Action<Visitor>? VisitorFreed;

    /// <summary>Walks the visitor from <paramref name="point"/> (from the first point when none) to the way's end.</summary>
    void AddVisitor(Visitor visitor, WayPoint? point);
}
