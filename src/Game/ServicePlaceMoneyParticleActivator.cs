using Engine.Scenes;
using Game.GameWorld.Rooms.Service;
using Game.Particles;

namespace Game;

/// <summary>Plays a desk's money particle on each of its services, with the amount when the service paid.</summary>
public sealed class ServicePlaceMoneyParticleActivator : Component
{
    public ServicePlace? ServicePlace { get; set; }

    public MoneyParticle? MoneyParticle { get; set; }

    protected override void OnEnable()
    {
        if (ServicePlace is null)
            return;
        ServicePlace.Serviced += OnServiced;
        ServicePlace.Paid += OnPaid;
    }

    protected override void OnDisable()
    {
        if (ServicePlace is null)
            return;
        ServicePlace.Serviced -= OnServiced;
        ServicePlace.Paid -= OnPaid;
    }

    private void OnServiced() => MoneyParticle?.Play();

    private void OnPaid(double amount) => MoneyParticle?.ShowAmount(amount);
}
