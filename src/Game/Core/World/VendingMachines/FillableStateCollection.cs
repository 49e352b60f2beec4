using Mirt.Common;

namespace Game.Core.World.VendingMachines;

/// <summary>Saved fills by id; one the scene asks for that the save does not know starts empty and is saved from then on.</summary>
public abstract class FillableStateCollection<T> : ItemCollection<T> where T : FillableState
{
    public override T GetItem(int id)
    {
        if (TryGetItem(id, out var state))
            return state;
        state = Create(id, 0);
        AddItem(id, state);
        return state;
    }

    /// <summary>Adds a saved fill; a damaged save may hold an id twice, and the first record counts.</summary>
    protected void AddSaved(int id, int progress)
    {
        if (!TryGetItem(id, out _))
            AddItem(id, Create(id, progress));
    }

    protected abstract T Create(int id, int progress);
}
