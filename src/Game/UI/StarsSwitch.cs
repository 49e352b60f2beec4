using Engine.Scenes;
using Mirt.Switches.Common;

namespace Game.UI;

/// <summary>A row of stars: the first <c>count</c> are on.</summary>
public sealed class StarsSwitch : Component
{
    private readonly List<Switch> _switches = new();

    /// <summary>The stars in display order.</summary>
    public IList<Switch> Switches => _switches;

    public void Set(int count)
    {
        for (var i = 0; i < _switches.Count; i++)
            _switches[i].SetState(i < count);
    }
}
