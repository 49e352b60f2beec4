using Engine.Ui;
using Game.Improved;

namespace Game.Tutorial.Common;

/// <summary>An entry of a room window's list, as the tutorial finds it: the item it shows and its toggle.</summary>
public interface IRoomContentEntry
{
    ImprovedState? ImprovedState { get; }

    Toggle? Toggle { get; }
}
