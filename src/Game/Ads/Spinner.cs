using Engine.Scenes;
using Engine.Ui;
using Mirt.UI.Look;

namespace Game.Ads;

/// <summary>A row of dots lit one after another while something is awaited; it moves on real time, so a paused game still shows it.</summary>
public sealed class Spinner : Component
{
    private const float _stepSeconds = 0.3f;

    private float _elapsed;
    private int _lit = -1;

    public IReadOnlyList<Image> Dots { get; set; } = [];

    protected override void Update()
    {
        if (Dots.Count == 0)
            return;
        _elapsed += Runtime.Time.UnscaledDeltaTime;
        var lit = (int)(_elapsed / _stepSeconds) % Dots.Count;
        if (lit == _lit)
            return;
        _lit = lit;
        for (var i = 0; i < Dots.Count; i++)
            Dots[i].Color = i == lit ? Palette.Accent : Palette.Outline;
    }
}
