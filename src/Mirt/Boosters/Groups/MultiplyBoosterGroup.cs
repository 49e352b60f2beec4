namespace Mirt.Boosters.Groups;

/// <summary>The product of the active members' factors; 1.0 when there are none.</summary>
public sealed class MultiplyBoosterGroup : BoosterGroup
{
    public MultiplyBoosterGroup()
    {
        Recalculate();
    }

    protected override double Neutral => 1.0;

    protected override double Combine(double combined, double factor) => combined * factor;
}
