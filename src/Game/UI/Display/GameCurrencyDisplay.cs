using Engine.Scenes;
using Game.Core.World;
using Mirt.UI.Display;

namespace Game.UI.Display;

/// <summary>The player's money and gems, each in its own value display.</summary>
public sealed class GameCurrencyDisplay : Component
{
    public DoubleValueDisplay? MoneyDisplay { get; set; }

    public IntValueDisplay? GemsDisplay { get; set; }

    public void Init(GameCurrency currency)
    {
        ArgumentNullException.ThrowIfNull(currency);
        MoneyDisplay?.Init(currency.Money);
        GemsDisplay?.Init(currency.Gems);
    }
}
