using Game.Core.Data;
using Game.Improved.Data;

namespace Game.Data;

/// <summary>Saved state of anything that is bought and upgraded: a room, a service place, a content item.</summary>
public sealed class ImprovedStateData : IKeyedStateData
{
    public int Id { get; set; }

    public ImprovedStateUpgradeData Upgrade { get; set; } = new();
}
