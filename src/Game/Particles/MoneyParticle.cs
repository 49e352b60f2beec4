using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Mirt.ScientificNotation;

namespace Game.Particles;

/// <summary>
/// The burst of coins where money is earned (a desk, a vending machine), and the amount floating up from it.
/// Without an emitter of its own from the scene it makes one with the coin look when it wakes.
/// </summary>
public sealed class MoneyParticle : Component
{
    private double _shownAmount = double.NaN;
    private string _shownText = string.Empty;

    /// <summary>The coins; made when the component wakes if the scene gives none.</summary>
    public ParticleEmitter? Particle { get; set; }

    /// <summary>Where the amount appears, from the object.</summary>
    public Vector3 PopupOffset { get; set; } = new(0f, 1f, 0.6f);

    /// <summary>Starts the coin burst.</summary>
    public void Play() => Particle?.Play();

    /// <summary>Shows "+amount" floating up; nothing for an amount that is not positive.</summary>
    public void ShowAmount(double amount)
    {
        if (!(amount > 0))
            return;
        // A desk earns the same amount service after service: its text is made again only when that changes.
        if (amount != _shownAmount)
        {
            _shownAmount = amount;
            _shownText = "+" + amount.ToScnString();
        }
        MoneyPopupPool.Instance?.Show(Transform.Position + PopupOffset, _shownText);
    }

    protected override void Awake() => Particle ??= CreateCoins();

    private ParticleEmitter CreateCoins()
    {
        var coins = GameObject.AddComponent<ParticleEmitter>();
        coins.MaxParticles = 16;
        coins.BurstCount = 8;
        coins.Direction = Vector3.UnitZ;
        coins.SpreadAngle = 360f;
        coins.SpeedMin = 1.5f;
        coins.SpeedMax = 3f;
        coins.LifetimeMin = 0.4f;
        coins.LifetimeMax = 0.7f;
        // The pop-up's gold, a little bigger than a hand, over the signs with the pop-ups so that a sign never hides them.
        coins.StartColor = Color.FromHex("#F2B233");
        coins.EndColor = Color.FromHex("#FFE08A").WithAlpha((byte)0);
        coins.StartSize = 0.45f;
        coins.EndSize = 0.2f;
        coins.Layer = 7;
        return coins;
    }
}
