using System.Collections;
using Engine.Routines;
using Engine.Scenes;
using Game.Acruals;
using Mirt.LocalizationSpace.Localized;
using Mirt.ScientificNotation;
using Mirt.UI.Movable;

namespace Game.UI.Display;

/// <summary>
/// A panel that slides in from the side to show what a payment (tickets, subsidy) brought, and slides out again
/// five seconds later. Every payment starts its own showing.
/// </summary>
public sealed class ProfitAccrualDisplay : Component
{
    private const float _shownSeconds = 5f;

    private ProfitAccrual? _profitAccrual;
    private IDisposable? _binding;
    private bool _placed;

    public MovableSideUIAxisX? MovableSide { get; set; }

    public FormattedLocalizedTmp? RewardDisplay { get; set; }

    /// <summary>Seconds between the payment and the panel starting to slide in.</summary>
    public float Delay { get; set; }

    public ProfitAccrual? ProfitAccrual
    {
        get => _profitAccrual;
        set
        {
            _profitAccrual = value;
            _binding?.Dispose();
            _binding = value is null ? null : Listen(() => value.Accrued += OnAccrued, () => value.Accrued -= OnAccrued);
        }
    }

    protected override void Start()
    {
        if (_placed || MovableSide is null)
            return;
        _placed = true;
        MovableSide.SetActive(false);
    }

    private void OnAccrued(double value) => StartRoutine(Show(value));

    private IEnumerator Show(double value)
    {
        RewardDisplay?.SetValue(value.ToScnString(0));
        yield return new WaitForSeconds(Delay);
        if (MovableSide is null)
            yield break;
        var isIn = false;
        MovableSide.Show(() => isIn = true);
        yield return new WaitUntil(() => isIn);
        yield return new WaitForSeconds(_shownSeconds);
        MovableSide.Hide(null);
    }
}
