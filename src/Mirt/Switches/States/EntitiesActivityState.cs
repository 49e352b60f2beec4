namespace Mirt.Switches.States;

/// <summary>Shows a state by which objects are active: each exactly when the state differs from its reversal.</summary>
public sealed class EntitiesActivityState : StateMirror
{
    private readonly List<EntityData> _entities = new();

    public IList<EntityData> Entities => _entities;

    protected override void Apply(bool isOn)
    {
        foreach (var entity in _entities)
            entity.Entity.SetActive(isOn ^ entity.IsReverse);
    }
}
