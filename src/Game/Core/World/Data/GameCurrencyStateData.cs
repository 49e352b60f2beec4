/*
 * Carries money and gems between GameCurrency's constructor and its GetStateData.
 */
using Mirt.ScientificNotation;

namespace Game.Core.World.Data;

public sealed class GameCurrencyStateData
{
    public ScientificNotationData Money { get; set; }

    public int Gems { get; set; }
}
