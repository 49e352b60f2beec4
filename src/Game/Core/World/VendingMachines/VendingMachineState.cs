using Game.Data.Configs;
using Mirt.Common.Progress;

namespace Game.Core.World.VendingMachines;

/// <summary>How full one vending machine is; emptying it reports the amount it held.</summary>
public sealed class VendingMachineState
{
    public VendingMachineState(VendingMachineStateData stateData, VendingMachineConfig config)
    {
        Id = stateData.Id;
        Config = config;
        Progress = new IntProgress(stateData.Progress, config.Volume);
    }

    /// <summary>Raised by a non-silent <see cref="Clear"/> with the amount that was emptied.</summary>
    public event Action<int>? Cleared;

    public int Id { get; }

    public VendingMachineConfig Config { get; }

    /// <summary>The fill toward the configured volume.</summary>
    public IntProgress Progress { get; }

    public void Clear(bool isSilent)
    {
        var amount = Progress.Current;
        Progress.Reset();
        if (!isSilent)
            Cleared?.Invoke(amount);
    }

    public VendingMachineStateData GetStateData() => new() { Id = Id, Progress = Progress.Current };
}
