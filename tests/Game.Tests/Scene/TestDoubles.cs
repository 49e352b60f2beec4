using System.Diagnostics.CodeAnalysis;
using Game.Interaction.Gathering.Common;
using Game.Visitors.Common;
using Mirt.Common;

namespace Game.Tests.Scene;

/// <summary>A content item's state that the test buys when it likes.</summary>
internal sealed class TestItemState : Openable
{
    public TestItemState(bool isOpen = false) => IsOpen = isOpen;

    public void Open() => IsOpen = true;
}

/// <summary>A place whose business the test sets.</summary>
internal sealed class TestBusyPlace : IBusy
{
    private bool _isBusy;

    public event Action<bool>? BusyChanged;

    public bool IsBusy
    {
        get => _isBusy;
        set
        {
            if (_isBusy == value)
                return;
            _isBusy = value;
            BusyChanged?.Invoke(value);
        }
    }
}

/// <summary>A gathering place that turns everybody away.</summary>
internal sealed class RefusingGatheringPlace : IGatheringPlace
{
    public event Action<Visitor, bool>? VisitorFreed
    {
        add { }
        remove { }
    }

    public int VisitorCount => 0;

    public bool TryAddVisitor(Visitor visitor) => false;

    public bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        visitor = null;
        return false;
    }
}
