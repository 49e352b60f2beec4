using System.Globalization;
using Engine.Scenes;
using Engine.Ui;
using Mirt.Common.Values;

namespace Mirt.UI.Display;

/// <summary>Shows an observable whole number, such as gems, with its digits grouped by three ("1 234 567").</summary>
public sealed class IntValueDisplay : Component
{
    private static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("ru-RU");

    private IDisposable? _binding;

    /// <summary>The label written; the one on this object when not set.</summary>
    public Label? TmpValue { get; set; }

    /// <summary>The text shown for a value: "0" for zero, else the digits grouped by three.</summary>
    public static string Format(int value) => value == 0 ? "0" : value.ToString("#,#", Culture);

    public void Init(IValue<int> valueObserver)
    {
        ArgumentNullException.ThrowIfNull(valueObserver);
        _binding?.Dispose();
        Render(valueObserver.Value);
        _binding = this.Bind(valueObserver, Render);
    }

    private void Render(int value)
    {
        TmpValue ??= GetComponent<Label>();
        if (TmpValue is not null)
            TmpValue.Text = Format(value);
    }
}
