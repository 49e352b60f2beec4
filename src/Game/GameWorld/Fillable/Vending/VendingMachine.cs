using Game.Core.World.VendingMachines;

namespace Game.GameWorld.Fillable.Vending;

/// <summary>A vending machine of the terminal, filling with takings until the player empties it.</summary>
public sealed class VendingMachine : FillableEntity
{
    private VendingMachineState? _state;

    /// <exception cref="InvalidOperationException">The machine is not initialised yet.</exception>
    public VendingMachineState State =>
        _state ?? throw new InvalidOperationException($"Vending machine '{Name}' is not initialised yet.");

    /// <exception cref="InvalidOperationException">The machine has no interaction place, or was initialised already.</exception>
    public void Init(VendingMachineState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        Bind(state.Progress, state.Config);
        _state = state;
    }

    public override void Clear() => State.Clear(false);
}
