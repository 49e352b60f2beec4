namespace Mirt.Boosters.Common;

/// <summary>Boosters combined into one factor. A group is itself a booster, so groups nest.</summary>
public interface IBoosterGroup : IBooster
{
    void Add(IBooster booster);

    void Remove(IBooster booster);
}
