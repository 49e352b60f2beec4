using Engine.Scenes;
using Game.GameWorld.Rooms.Service;
using Game.Particles;

namespace Game;

/// <summary>Plays a desk's money particle on each of its services, with the amount when the service paid.</summary>
public sealed class ServicePlaceMoneyParticleActivator : Component
{
    /// <summary>The desk; set before the activator's object first becomes active.</summary>
    public ServicePlace? ServicePlace { get; set; }

    public MoneyParticle? MoneyParticle { get; set; }

    protected override void Awake()
    {
        if (ServicePlace is not { } place)
            return;
        Listen(() => place.Serviced += OnServiced, () => place.Serviced -= OnServiced);
        Listen(() => place.Paid += OnPaid, () => place.Paid -= OnPaid);
    }

    private void OnServiced() => MoneyParticle?.Play();

    private void OnPaid(double amount) => MoneyParticle?.ShowAmount(amount);
}
