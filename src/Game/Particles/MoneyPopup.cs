using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;

namespace Game.Particles;

/// <summary>
/// One "+12" floating away from where money was earned: it drifts up the screen, easing out, and fades over the
/// last part of its life, then goes back to its pool. It runs only while shown, and allocates nothing as it does.
/// </summary>
public sealed class MoneyPopup : Component
{
    // The share of its life after which the text starts to fade.
    private const float _fadeFrom = 0.45f;

    private MoneyPopupPool? _pool;
    private WorldLabel? _label;
    private Vector3 _start;
    private Vector3 _travel;
    private float _duration;
    private float _age;
    private Color _color;

    public WorldLabel Label => _label ?? throw new InvalidOperationException($"Pop-up '{Name}' has no label.");

    internal void Bind(MoneyPopupPool pool, WorldLabel label)
    {
        _pool = pool;
        _label = label;
    }

    /// <summary>Shows <paramref name="text"/> at <paramref name="position"/> drifting by <paramref name="travel"/>.</summary>
    internal void Play(Vector3 position, Vector3 travel, float duration, string text, Color color)
    {
        _start = position;
        _travel = travel;
        _duration = MathF.Max(duration, 1e-3f);
        _age = 0f;
        _color = color;
        Transform.Position = position;
        Label.Text = text;
        Label.Color = color;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        _age += Runtime.Time.DeltaTime;
        var progress = _age / _duration;
        if (progress >= 1f)
        {
            GameObject.SetActive(false);
            _pool!.Return(this);
            return;
        }
        Transform.Position = _start + _travel * Easing.Evaluate(Ease.OutQuad, progress);
        var fade = progress <= _fadeFrom ? 1f : 1f - (progress - _fadeFrom) / (1f - _fadeFrom);
        Label.Color = _color.WithAlpha(_color.Alpha * fade);
    }
}
