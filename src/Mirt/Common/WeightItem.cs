namespace Mirt.Common;

/// <summary>An entry of a weighted bag: its own weight and the running total up to and including it.</summary>
internal sealed class WeightItem<T>(int baseWeight, int weight, T item)
{
    public int BaseWeight { get; } = baseWeight;

    public int Weight { get; private set; } = weight;

    public T Item { get; } = item;

    public void SetWeight(int weight) => Weight = weight;
}
