/*
 * Holds a visitor from TryAddVisitor until TryGetVisitor takes it out, with OnStopped turning it
 * once the walk ends. No timer or handler here frees the visitor, so the spot stays busy until
 * somebody asks for it.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Interaction.Common;
using Game.Visitors.Common;

namespace Game.Interaction.Wait;

/// <summary>A standing spot: the visitor walks here, turns the way the spot faces and stays until it is called away.</summary>
public sealed class WaitPoint : InteractionPoint
{
    private readonly Action _onStopped;

    public WaitPoint()
    {
        _onStopped = OnStopped;
    }

    public override void Init() => IsOpen = true;

    public override bool TryAddVisitor(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        if (IsBusy)
            return false;
        Occupy(visitor);
        visitor.Movement.Stopped += _onStopped;
        visitor.Movement.Move(Transform.Position);
        return true;
    }

    public override bool TryLoadVisitor(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        if (IsBusy)
            return false;
        // Placed on the spot first, the visitor then goes through the ordinary arrival, which also
        // gives it its turn.
        visitor.Movement.SetPosition(Transform, true);
        return TryAddVisitor(visitor);
    }

    public override bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        if (!IsBusy)
        {
            visitor = null;
            return false;
        }
        visitor = Visitor!;
        // Unsubscribed before the halt, so that a Stopped raised by it cannot start a turn for a
        // visitor that is leaving. After arrival the handler is already gone and this does
        // nothing.
        visitor.Movement.Stopped -= _onStopped;
        visitor.Movement.Stop();
        OnVisitorFreed(false);
        return true;
    }

    private void OnStopped()
    {
        var movement = Visitor!.Movement;
        movement.Stopped -= _onStopped;
        movement.Rotate(Transform.Yaw);
    }
}
