using Mirt.Common.Progress;

namespace Game.Core.World.VendingMachines;

/// <summary>How full something that fills up and is emptied by a tap is: a vending machine or a rubbish bin.</summary>
public abstract class FillableState
{
    protected FillableState(int id, int progress, int volume)
    {
        Id = id;
        Progress = new IntProgress(progress, volume);
    }

    /// <summary>Raised by a non-silent <see cref="Clear"/> with the amount that was emptied.</summary>
    public event Action<int>? Cleared;

    public int Id { get; }

    /// <summary>The fill toward the configured volume.</summary>
    public IntProgress Progress { get; }

    public void Clear(bool isSilent)
    {
        var amount = Progress.Current;
        Progress.Reset();
        if (!isSilent)
            Cleared?.Invoke(amount);
    }
}
