using Engine.Animation;
using Engine.Scenes;

namespace Game.Visitors.Common;

/// <summary>Tells the figure's animator whether the figure walks, from its movement's events.</summary>
public sealed class VisitorAnimation : Component
{
    /// <summary>The animator's id of the "IsWalk" flag.</summary>
    public static readonly int IsWalk = Animator.StringToHash("IsWalk");

    private readonly Action _onMoved;
    private readonly Action _onStood;
    private VisitorMovement? _movement;
    private Animator? _animator;

    public VisitorAnimation()
    {
        _onMoved = OnMoved;
        _onStood = OnStood;
    }

    protected override void Awake()
    {
        _movement = GetComponent<VisitorMovement>()
            ?? throw new InvalidOperationException($"'{Name}' has no VisitorMovement to animate: add it before the VisitorAnimation.");
        _animator = GetComponent<Animator>()
            ?? throw new InvalidOperationException($"'{Name}' has no Animator: add it before the VisitorAnimation.");
        _movement.Moved += _onMoved;
        _movement.Stopped += _onStood;
        // A walk abandoned half way leaves the figure standing too.
        _movement.Halted += _onStood;
    }

    protected override void OnDestroy()
    {
        if (_movement is null)
            return;
        _movement.Moved -= _onMoved;
        _movement.Stopped -= _onStood;
        _movement.Halted -= _onStood;
    }

    private void OnMoved() => _animator!.SetBool(IsWalk, true);

    private void OnStood() => _animator!.SetBool(IsWalk, false);
}
