using Engine.Scenes;
using Game.Interaction.Gathering.Common;
using Game.Visitors.Common;
using Game.Ways.Common;
using Mirt.Common.Extensions;

namespace Game.GameWorld;

/// <summary>
/// One exit of the terminal: visitors walk to its inside spot, through to its outside spot, and away along a random
/// way out, which leads on to the street.
/// </summary>
public sealed class ExitRoom : Component
{
    private readonly Action<Visitor, bool> _onInside;
    private readonly Action<Visitor, bool> _onOutside;
    private bool _isWired;

    public ExitRoom()
    {
        _onInside = OnInside;
        _onOutside = OnOutside;
    }

    public IGatheringPlace? InsideExit { get; set; }

    public IGatheringPlace? OutsideExit { get; set; }

    /// <summary>The ways away from the exit; each leads on to a way away from the building.</summary>
    public Way[] Ways { get; set; } = [];

    public void AddVisitor(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        (InsideExit ?? throw NotWired()).TryAddVisitor(visitor);
    }

    protected override void Awake()
    {
        if (InsideExit is null || OutsideExit is null || Ways.Length == 0)
            throw NotWired();
        InsideExit.VisitorFreed += _onInside;
        OutsideExit.VisitorFreed += _onOutside;
        _isWired = true;
    }

    protected override void OnDestroy()
    {
        if (!_isWired)
            return;
        InsideExit!.VisitorFreed -= _onInside;
        OutsideExit!.VisitorFreed -= _onOutside;
    }

    private void OnInside(Visitor visitor, bool isSelfLeave) => OutsideExit!.TryAddVisitor(visitor);

    private void OnOutside(Visitor visitor, bool isSelfLeave) => Ways.GetRandom(Runtime.Random)!.AddVisitor(visitor, null);

    private InvalidOperationException NotWired() => new($"Exit '{Name}' needs an inside exit, an outside exit and a way away.");
}
