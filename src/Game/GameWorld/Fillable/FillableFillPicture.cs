using Engine.Rendering;
using Engine.Scenes;

namespace Game.GameWorld.Fillable;

/// <summary>
/// Shows how full a machine or bin is: one of a few pictures from empty to full, the first for an empty one, the
/// last only for a full one, the others shared out over what lies between.
/// </summary>
public sealed class FillableFillPicture : Component
{
    private FillableEntity? _bound;

    public FillableEntity? Entity { get; set; }

    /// <summary>The picture it sets; its other looks (shown or not, size) are left to its furniture.</summary>
    public SpriteRenderer? Sprite { get; set; }

    /// <summary>The pictures from empty to full; at least two.</summary>
    public IReadOnlyList<string> Pictures { get; set; } = [];

    /// <summary>The picture for <paramref name="fill"/> units out of <paramref name="volume"/>, of <paramref name="steps"/> pictures.</summary>
    public static int StepOf(int fill, int volume, int steps)
    {
        var last = steps - 1;
        if (last < 1 || volume <= 0 || fill <= 0)
            return 0;
        if (fill >= volume)
            return last;
        if (last == 1)
            return 0;
        // Anything held shows at least the first step, and only a full one shows the last.
        return Math.Clamp(1 + (int)((long)fill * (last - 1) / volume), 1, last - 1);
    }

    protected override void OnEnable()
    {
        // Wired in the scene after it is added; it starts following once it is enabled with its machine.
        if (Entity is null)
            return;
        _bound = Entity;
        _bound.FillChanged += Show;
        Show();
    }

    protected override void OnDisable()
    {
        if (_bound is not null)
            _bound.FillChanged -= Show;
        _bound = null;
    }

    private void Show()
    {
        if (Sprite is null || Pictures.Count == 0 || _bound is null)
            return;
        Sprite.TexturePath = Pictures[StepOf(_bound.FillCount, _bound.Volume, Pictures.Count)];
    }
}
