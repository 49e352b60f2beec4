namespace Mirt.Common.Purchased;

/// <summary>Something the player can buy, announcing each completed purchase with what was bought.</summary>
public interface IPurchase<T>
{
    event Action<T>? Purchased;
}
