using Game.Data;
using Game.Purchasing.Reward;

namespace Game.Tests.Core.Root;

/// <summary>Keeps the rewards paid, so that a test can see a mission pay.</summary>
internal sealed class RecordingRewards : IRewardAccrual
{
    public List<(RewardType Type, double Reward)> Paid { get; } = [];

    public void Accrue(RewardType type, double reward) => Paid.Add((type, reward));
}
