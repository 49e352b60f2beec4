using Game.Data;

namespace Game.Purchasing.Reward;

/// <summary>Pays a reward of a kind into the game state.</summary>
public interface IRewardAccrual
{
    void Accrue(RewardType type, double reward);
}
