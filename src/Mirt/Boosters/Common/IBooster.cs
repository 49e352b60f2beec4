using Mirt.Common.Values;

namespace Mirt.Boosters.Common;

/// <summary>A factor that can be switched on and off; groups count only the active ones.</summary>
public interface IBooster : IValue<double>
{
    event Action<bool>? ActiveChanged;

    bool IsActive { get; }

    void SetActive(bool isActive);
}
