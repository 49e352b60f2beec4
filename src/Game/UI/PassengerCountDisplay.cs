using System.Globalization;
using Engine.Scenes;
using Engine.Ui;
using Mirt.Common;

namespace Game.UI;

/// <summary>Shows how many passengers are in the airport: the figures under the object they are made in.</summary>
public sealed class PassengerCountDisplay : Component
{
    private int _shown = -1;

    public GameObject? Passengers { get; set; }

    public Label? Text { get; set; }

    // Figures come and go through pools and routines of their own; their count is read once a frame, and the text
    // is written only when it changed.
    protected override void LateUpdate()
    {
        var count = Passengers?.Children.Count ?? 0;
        if (count == _shown || Text is null)
            return;
        _shown = count;
        // The count goes up and down through the same numbers all day: each one's text is made once.
        Span<char> digits = stackalloc char[11];
        count.TryFormat(digits, out var length, default, CultureInfo.InvariantCulture);
        Text.Text = TextCache.Shared.Get(digits[..length]);
    }
}
