using Game.Decor;
using Game.Improved;
using Game.Tests.World;

namespace Game.Tests.Scene.Selection;

/// <summary>A content item's selection that the test picks and leaves; the item starts at the given level.</summary>
internal sealed class TestPlaceSelector(int level) : IPlaceSelector
{
    public event Action? Selected;

    public event Action? Deselected;

    public ImprovedState ImprovedState { get; } = new(Records.Improved(1, level), RoomConfigs.Item(1));

    public void Select() => Selected?.Invoke();

    public void Deselect() => Deselected?.Invoke();

    public void Upgrade() => ImprovedState.Upgrade.Upgrade();
}
