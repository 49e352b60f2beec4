using Engine.Scenes;

namespace Game.Acruals;

/// <summary>A periodic payment into the player's money; the pop-up that shows earnings listens to <see cref="Accrued"/>.</summary>
public abstract class ProfitAccrual : Component
{
    /// <summary>Raised after each payment, with the amount paid.</summary>
    public event Action<double>? Accrued;

    protected void OnAccrued(double amount) => Accrued?.Invoke(amount);
}
