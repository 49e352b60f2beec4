using System.Numerics;
using Engine.Scenes;

namespace Mirt.Tools.Extensions;

/// <summary>Lays out its children in a row at even steps from the first child; used while a scene is put together.</summary>
public sealed class PositionDistributor : Component
{
    public Vector3 Offset { get; set; }

    public void Initialize()
    {
        var children = GameObject.Children;
        if (children.Count == 0)
            return;
        var start = children[0].Transform.Position;
        for (var i = 1; i < children.Count; i++)
            children[i].Transform.Position = start + i * Offset;
    }
}
