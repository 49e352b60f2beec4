namespace Mirt.Common.Purchased;

/// <summary>Something the player can buy, announcing each completed purchase.</summary>
public interface IPurchase
{
    event Action? Purchased;
}
