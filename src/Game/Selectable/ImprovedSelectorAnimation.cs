using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;

namespace Game.Selectable;

/// <summary>
/// A highlight that comes with the selection of one item: shown and gently pulsing while the player looks at the
/// item in the room window, hidden again when the player leaves it.
/// </summary>
public sealed class ImprovedSelectorAnimation : Component
{
    private const float _pulseScale = 1.04f;
    private const float _pulseSeconds = 0.6f;

    private ImprovedPlaceSelector? _bound;

    public ImprovedPlaceSelector? Selector { get; set; }

    /// <summary>The object shown and pulsed; hidden while the item is not selected.</summary>
    public GameObject? Content { get; set; }

    public bool IsPlaying { get; private set; }

    protected override void OnEnable()
    {
        _bound = Selector ?? throw new InvalidOperationException($"'{Name}' animates a selection but has no selector.");
        _bound.Selected += Play;
        _bound.Deselected += Stop;
        if (_bound.IsSelected)
            Play();
        else
            Stop();
    }

    protected override void OnDisable()
    {
        if (_bound is not null)
        {
            _bound.Selected -= Play;
            _bound.Deselected -= Stop;
        }
        _bound = null;
        Stop();
    }

    private void Play()
    {
        if (Content is not { } content)
            return;
        content.Transform.KillTweens();
        content.Transform.LocalScale = Vector3.One;
        content.SetActive(true);
        content.Transform.TweenScale(_pulseScale, _pulseSeconds).SetLoops(-1, LoopType.Yoyo);
        IsPlaying = true;
    }

    private void Stop()
    {
        IsPlaying = false;
        if (Content is not { } content)
            return;
        content.Transform.KillTweens();
        content.Transform.LocalScale = Vector3.One;
        content.SetActive(false);
    }
}
