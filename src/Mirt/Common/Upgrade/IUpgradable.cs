using Mirt.Common.Values;

namespace Mirt.Common.Upgrade;

/// <summary>A level that can be raised up to a maximum and lowered down to 0.</summary>
public interface IUpgradable : ISettable<int>
{
    IntValue MaxValue { get; }

    void Upgrade(int value);

    void Worsen(int value);

    bool IsMax();
}
