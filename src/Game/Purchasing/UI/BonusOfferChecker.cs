using System.Collections;
using Engine.Routines;
using Engine.Scenes;
using Game.Purchasing.Bonuses;

namespace Game.Purchasing.UI;

/// <summary>
/// Shows a bonus's side-panel button while its offer is ready. After the offer is used up the panel slides out and
/// the bonus is asked every second until it is ready again. The side panel follows <see cref="PanelChanged"/>.
/// </summary>
public abstract class BonusOfferChecker : Component
{
    private const float _pollSeconds = 1;

    private IOfferedBonus? _bonus;
    private Action? _openWindow;
    private Routine? _poll;

    /// <summary>Raised with true when the panel slides in and false when it slides out.</summary>
    public event Action<bool>? PanelChanged;

    public bool IsPanelShown { get; private set; }

    /// <summary>Takes the bonus and the window to open; places the panel at once.</summary>
    protected void Init(IOfferedBonus bonus, Action openWindow)
    {
        ArgumentNullException.ThrowIfNull(bonus);
        ArgumentNullException.ThrowIfNull(openWindow);
        if (_bonus is not null)
            _bonus.Watched -= OnWatched;
        _bonus = bonus;
        _openWindow = openWindow;
        bonus.Watched += OnWatched;
        IsPanelShown = bonus.IsReady();
        PanelChanged?.Invoke(IsPanelShown);
        if (!IsPanelShown)
            StartPoll();
    }

    /// <summary>The panel's button: opens the bonus window only while the offer is ready; answers whether it did.</summary>
    public bool TryOpenBonusWindow()
    {
        if (_bonus is null || !_bonus.IsReady())
            return false;
        _openWindow!();
        return true;
    }

    protected override void OnDestroy()
    {
        if (_bonus is not null)
            _bonus.Watched -= OnWatched;
    }

    private void OnWatched()
    {
        SetPanel(false);
        StartPoll();
    }

    private void StartPoll()
    {
        StopRoutine(_poll);
        _poll = StartRoutine(Poll());
    }

    private IEnumerator Poll()
    {
        while (true)
        {
            yield return new WaitForSeconds(_pollSeconds);
            if (_bonus!.IsReady())
            {
                _poll = null;
                SetPanel(true);
                yield break;
            }
        }
    }

    private void SetPanel(bool isShown)
    {
        IsPanelShown = isShown;
        PanelChanged?.Invoke(isShown);
    }
}
