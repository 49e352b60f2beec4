using Engine.Scenes;
using Engine.Ui;
using Mirt.Common.Values;
using Mirt.ScientificNotation;

namespace Mirt.UI.Display;

/// <summary>Shows an observable amount, such as money, in large-number notation while it is on screen.</summary>
public sealed class DoubleValueDisplay : Component
{
    private IDisposable? _binding;

    /// <summary>The label written; the one on this object when not set.</summary>
    public Label? TmpValue { get; set; }

    public void Init(IValue<double> valueObserver)
    {
        ArgumentNullException.ThrowIfNull(valueObserver);
        _binding?.Dispose();
        _binding = this.Bind(valueObserver, Render);
    }

    private void Render(double value)
    {
        TmpValue ??= GetComponent<Label>();
        if (TmpValue is not null)
            TmpValue.Text = value.ToScnString(0);
    }
}
