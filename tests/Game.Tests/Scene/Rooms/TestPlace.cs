using System.Diagnostics.CodeAnalysis;
using Game.Interaction.Common;
using Game.Visitors.Common;
using Mirt.Common;

namespace Game.Tests.Scene.Rooms;

/// <summary>
/// A place of a room's content that holds up to <see cref="PlaceCount"/> visitors where they stand and lets one go
/// when the test says, so content rules are tested without walking. It opens when its item's state does.
/// </summary>
internal sealed class TestPlace : IInteractionPlace
{
    private readonly List<Visitor> _visitors = new();
    private IOpenable? _state;
    private bool _isOpen;
    private bool _isBusy;
    private bool _isBlocked;

    public TestPlace(int id, int placeCount)
    {
        Id = id;
        PlaceCount = placeCount;
    }

    public event Action<bool>? OpenChanged;

    public event Action<bool>? BusyChanged;

    public event Action<Visitor, bool>? VisitorFreed;

    public int Id { get; }

    public int PlaceCount { get; }

    public IOpenable? ImprovedState => _state;

    public bool IsOpen
    {
        get => _isOpen;
        private set
        {
            if (_isOpen == value)
                return;
            _isOpen = value;
            OpenChanged?.Invoke(value);
        }
    }

    public bool IsBusy
    {
        get => _isBusy;
        private set
        {
            if (_isBusy == value)
                return;
            _isBusy = value;
            BusyChanged?.Invoke(value);
        }
    }

    public IReadOnlyList<Visitor> Visitors => _visitors;

    /// <summary>How many visitors were placed directly (restored) rather than walked in.</summary>
    public int LoadedCount { get; private set; }

    /// <summary>While set, the place says it has room but takes nobody.</summary>
    public bool Refuses { get; set; }

    /// <summary>Makes the place busy (or not) whatever it holds, as a place whose spots are taken by others.</summary>
    public bool IsBlocked
    {
        get => _isBlocked;
        set
        {
            _isBlocked = value;
            UpdateBusy();
        }
    }

    public void Init(IOpenable improvedState)
    {
        _state = improvedState;
        if (improvedState.IsOpen)
            IsOpen = true;
        else
            improvedState.OpenChanged += isOpen => IsOpen |= isOpen;
    }

    public bool TryAddVisitor(Visitor visitor) => Take(visitor);

    public bool TryLoadVisitor(Visitor visitor)
    {
        if (!Take(visitor))
            return false;
        LoadedCount++;
        return true;
    }

    public bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        if (_visitors.Count == 0)
        {
            visitor = null;
            return false;
        }
        visitor = _visitors[0];
        Release(visitor, isSelfLeave: false);
        return true;
    }

    /// <summary>Lets the visitor go, as the place does when the visitor is done here.</summary>
    public void Release(Visitor visitor, bool isSelfLeave)
    {
        Assert.True(_visitors.Remove(visitor), "The place does not hold that visitor.");
        UpdateBusy();
        VisitorFreed?.Invoke(visitor, isSelfLeave);
    }

    private bool Take(Visitor visitor)
    {
        if (!IsOpen || IsBusy || Refuses)
            return false;
        _visitors.Add(visitor);
        UpdateBusy();
        return true;
    }

    private void UpdateBusy() => IsBusy = _isBlocked || _visitors.Count >= PlaceCount;
}
