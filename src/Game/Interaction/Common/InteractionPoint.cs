using System.Diagnostics.CodeAnalysis;
using Engine.Scenes;
using Game.Visitors.Common;
using Mirt.Common;

namespace Game.Interaction.Common;

/// <summary>One seat or spot of an interaction place, for one visitor at a time.</summary>
public abstract class InteractionPoint : Component, IOccupied
{
    private bool _isOpen;
    private bool _isBusy;

    public event Action<bool>? OpenChanged;

    public event Action<bool>? BusyChanged;

    public event Action<Visitor, bool>? VisitorFreed;

    /// <summary>Raised only on a change.</summary>
    public bool IsOpen
    {
        get => _isOpen;
        protected set
        {
            if (_isOpen == value)
                return;
            _isOpen = value;
            OpenChanged?.Invoke(value);
        }
    }

    /// <summary>Raised only on a change.</summary>
    public bool IsBusy
    {
        get => _isBusy;
        protected set
        {
            if (_isBusy == value)
                return;
            _isBusy = value;
            BusyChanged?.Invoke(value);
        }
    }

    /// <summary>The visitor assigned to this point, or none.</summary>
    public Visitor? Visitor { get; private set; }

    /// <summary>Gets the point ready for visitors; its owner calls it once.</summary>
    public abstract void Init();

    public abstract bool TryAddVisitor(Visitor visitor);

    public abstract bool TryLoadVisitor(Visitor visitor);

    public abstract bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor);

    protected void Occupy(Visitor visitor)
    {
        Visitor = visitor;
        IsBusy = true;
    }

    /// <summary>Takes back an <see cref="Occupy"/> that did not come off: the visitor stays with the caller.</summary>
    protected void Vacate()
    {
        Visitor = null;
        IsBusy = false;
    }

    /// <summary>
    /// Lets the visitor go: the point is idle again before anyone hears of it, so the visitor (or another) can be
    /// offered this very point in answer.
    /// </summary>
    protected void OnVisitorFreed(bool isSelfLeave)
    {
        var visitor = Visitor!;
        Visitor = null;
        IsBusy = false;
        VisitorFreed?.Invoke(visitor, isSelfLeave);
    }
}
