using System.Diagnostics.CodeAnalysis;
using Engine.Scenes;
using Game.Visitors.Common;
using Mirt.Common;

namespace Game.Interaction.Common;

/// <summary>
/// Base of the places of a room's content. <see cref="Init"/> binds it to its item's state, which opens it (now or
/// when the item is bought); a place never closes again.
/// </summary>
public abstract class InteractionPlace : Component, IInteractionPlace
{
    private readonly Action<bool> _onStateOpenChanged;
    private bool _isOpen;
    private bool _isBusy;

    protected InteractionPlace()
    {
        _onStateOpenChanged = OnStateOpenChanged;
    }

    public event Action<bool>? OpenChanged;

    public event Action<bool>? BusyChanged;

    public event Action<Visitor, bool>? VisitorFreed;

    public int Id { get; set; }

    public int PlaceCount { get; set; }

    public IOpenable? ImprovedState { get; private set; }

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

    /// <exception cref="InvalidOperationException">The place was initialised already.</exception>
    public void Init(IOpenable improvedState)
    {
        ArgumentNullException.ThrowIfNull(improvedState);
        if (ImprovedState is not null)
            throw new InvalidOperationException($"Place '{Name}' is initialised already.");
        ImprovedState = improvedState;
        OnInit();
        if (improvedState.IsOpen)
            IsOpen = true;
        else
            improvedState.OpenChanged += _onStateOpenChanged;
    }

    public abstract bool TryAddVisitor(Visitor visitor);

    public abstract bool TryLoadVisitor(Visitor visitor);

    public abstract bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor);

    /// <summary>Sets the place up for its first visitors, before it opens.</summary>
    protected abstract void OnInit();

    protected override void OnDestroy()
    {
        if (ImprovedState is { } state)
            state.OpenChanged -= _onStateOpenChanged;
    }

    /// <summary>Passes a release of one of the place's points on as the place's own.</summary>
    protected void OnVisitorFreed(Visitor visitor, bool isSelfLeave) => VisitorFreed?.Invoke(visitor, isSelfLeave);

    private void OnStateOpenChanged(bool isOpen)
    {
        if (!isOpen)
            return;
        ImprovedState!.OpenChanged -= _onStateOpenChanged;
        IsOpen = true;
    }
}
