using Game.Core.World.RubbishBin;

namespace Game.GameWorld.Fillable.Rubbish;

/// <summary>A rubbish bin of the terminal, filling up until the player empties it.</summary>
public sealed class RubbishBin : FillableEntity
{
    private RubbishBinState? _state;

    /// <exception cref="InvalidOperationException">The bin is not initialised yet.</exception>
    public RubbishBinState RubbishBinState =>
        _state ?? throw new InvalidOperationException($"Rubbish bin '{Name}' is not initialised yet.");

    /// <exception cref="InvalidOperationException">The bin has no interaction place, or was initialised already.</exception>
    public void Init(RubbishBinState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        Bind(state.Progress, state.Config);
        _state = state;
    }

    public override void Clear() => RubbishBinState.Clear(false);
}
