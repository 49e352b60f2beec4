using Mirt.Common.Values;

namespace Game.Improved;

/// <summary>How far a room is developed, from 0 to 1: the levels of its items over their maximum levels.</summary>
public sealed class ImprovedProgress : IValue<double>
{
    private readonly List<ImprovedState> _improvedStates = new();

    public event Action<double>? ValueChanged;

    public double Value { get; private set; }

    public void Add(ImprovedState improvedState)
    {
        Watch(improvedState);
        Evaluate();
    }

    public void Add(IEnumerable<ImprovedState> improvedStates)
    {
        foreach (var improvedState in improvedStates)
            Watch(improvedState);
        Evaluate();
    }

    private void Watch(ImprovedState improvedState)
    {
        ArgumentNullException.ThrowIfNull(improvedState);
        _improvedStates.Add(improvedState);
        improvedState.Upgrade.Level.ValueChanged += OnLevelChanged;
    }

    private void OnLevelChanged(int _) => Evaluate();

    private void Evaluate()
    {
        long levels = 0;
        long maximumLevels = 0;
        for (var i = 0; i < _improvedStates.Count; i++)
        {
            var level = _improvedStates[i].Upgrade.Level;
            levels += level.Value;
            maximumLevels += level.MaxValue.Value;
        }
        // Nothing that can be upgraded shows an empty bar rather than a number that is not one.
        Value = maximumLevels == 0 ? 0 : (double)levels / maximumLevels;
        ValueChanged?.Invoke(Value);
    }
}
