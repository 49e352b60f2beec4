using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;
using Engine.Ui;

namespace Mirt.Animations.Common;

/// <summary>
/// The uniform scale of an object, whether it is an interface element (its rectangle's scale) or a thing in the
/// world (its transform's), so that the same animation serves both.
/// </summary>
public readonly struct ObjectScale
{
    private readonly RectTransform? _rect;
    private readonly Transform _transform;

    public ObjectScale(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        _rect = gameObject.GetComponent<RectTransform>();
        _transform = gameObject.Transform;
    }

    /// <summary>What the tweens of this scale are tied to, for stopping them.</summary>
    public object Target => (object?)_rect ?? _transform;

    public Vector2 Value
    {
        get => _rect?.Scale ?? new Vector2(_transform.LocalScale.X, _transform.LocalScale.Z);
        set
        {
            if (_rect is not null)
                _rect.Scale = value;
            else
                _transform.LocalScale = new Vector3(value.X, _transform.LocalScale.Y, value.Y);
        }
    }

    public Tweener<Vector2> TweenTo(Vector2 end, float duration)
    {
        var self = this;
        return Engine.Runtime.Current.Tweens.To(() => self.Value, value => self.Value = value, end, duration).SetTarget(Target);
    }

    public void Stop() => Target.KillTweens();
}
