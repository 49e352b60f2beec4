/*
 * Puts six chips on the screen in Awake, subscribes to the world's figures in Start and writes the
 * texts in LateUpdate. The event handlers only set a shared stale flag, so several changes within
 * one frame lead to a single rewrite. The passenger count takes no part in that flag: it is polled
 * from the child count each frame and compared with the last one shown.
 */
using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Core.World;
using Mirt.ScientificNotation;

namespace Game.Hud;

/// <summary>
/// The plain overlay of the airport: money, gems, energy, prestige, the world clock and the passengers in the
/// scene. Figures are written again only when they change, at most once a frame.
/// </summary>
public sealed class AirportOverlay : Component
{
    private const float _gap = 8f;
    private const float _margin = 12f;

    private OverlayChip? _money;
    private OverlayChip? _gems;
    private OverlayChip? _energy;
    private OverlayChip? _prestige;
    private OverlayChip? _passengers;
    private OverlayChip? _clock;
    private WorldState? _world;
    /// <summary>
    /// Starts true so that the first LateUpdate with a world fills the chips without waiting for a
    /// change.
    /// </summary>
    private bool _isStale = true;
    /// <summary>
    /// No child count can be -1, so even a first count of 0 gets written.
    /// </summary>
    private int _shownPassengers = -1;

    /// <summary>The world shown; the game's own unless the scene sets another.</summary>
    public WorldState? World { get; set; }

    /// <summary>The object the passenger figures are made under; each child is one passenger.</summary>
    public GameObject? Passengers { get; set; }

    protected override void Awake()
    {
        _money = Chip(0, "Money", Color.FromHex("#F2C14E"));
        _gems = Chip(1, "Gems", Color.FromHex("#7FD1F0"));
        _energy = Chip(2, "Energy", Color.FromHex("#9BE08A"));
        _prestige = Chip(3, "Prestige", Color.FromHex("#E59BD6"));
        _passengers = Chip(4, "Passengers");
        _clock = new OverlayChip(GameObject, ScreenAnchor.TopRight, new Vector2(_margin, _margin), "Airport time");
    }

    protected override void Start()
    {
        // Kept apart from World so that OnDestroy unsubscribes from the same object even if World
        // is set anew later.
        _world = World ?? WorldState.Instance
            ?? throw new InvalidOperationException($"'{Name}' is shown before the world is built.");
        _world.Currency.Money.ValueChanged += OnChanged;
        _world.Currency.Gems.ValueChanged += OnChanged;
        _world.Airport.Energy.Changed += OnEnergyChanged;
        _world.Prestige.ValueChanged += OnChanged;
        _world.WorldTime.MinuteChanged += OnChanged;
    }

    protected override void OnDestroy()
    {
        // Without a resolved world nothing was subscribed.
        if (_world is null)
            return;
        _world.Currency.Money.ValueChanged -= OnChanged;
        _world.Currency.Gems.ValueChanged -= OnChanged;
        _world.Airport.Energy.Changed -= OnEnergyChanged;
        _world.Prestige.ValueChanged -= OnChanged;
        _world.WorldTime.MinuteChanged -= OnChanged;
    }

    protected override void LateUpdate()
    {
        var passengers = Passengers?.Children.Count ?? 0;
        if (passengers != _shownPassengers)
        {
            _shownPassengers = passengers;
            _passengers!.Show(passengers.ToString(CultureInfo.InvariantCulture));
        }
        // The flag stays set while there is no world, so no pending rewrite is lost.
        if (!_isStale || _world is null)
            return;
        // One flag covers five figures; OverlayChip.Show skips those whose text is unchanged.
        _isStale = false;
        var energy = _world.Airport.Energy;
        _money!.Show(_world.Currency.Money.Value.ToScnString());
        _gems!.Show(_world.Currency.Gems.Value.ToString(CultureInfo.InvariantCulture));
        _energy!.Show(string.Create(CultureInfo.InvariantCulture, $"{energy.Costs.Value} / {energy.Generation.Value.ToScnString()}"));
        _prestige!.Show(_world.Prestige.Value.ToString(CultureInfo.InvariantCulture));
        _clock!.Show(_world.WorldTime.Value.ToString("HH:mm", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Each step right is 148 + 8 = 156 units: index 0 sits at x = 12, index 1 at 168, index 4 at
    /// 636.
    /// </summary>
    private OverlayChip Chip(int index, string caption, Color? accent = null) =>
        new(GameObject, ScreenAnchor.TopLeft, new Vector2(_margin + index * (OverlayChip.Width + _gap), _margin), caption, accent);

    /// <summary>
    /// Generic so that one handler fits events of different value types; the argument is ignored
    /// because LateUpdate reads the current values.
    /// </summary>
    private void OnChanged<T>(T _) => _isStale = true;

    private void OnEnergyChanged(int costs, double generation) => _isStale = true;
}
