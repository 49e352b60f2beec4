using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using Game.Improved;

namespace Game.Decor;

/// <summary>
/// The pictures of one desk or content item, on an object at the middle of its footprint. Nothing shows before the
/// item is bought; then its body and seats show, a trim more every few levels, and a richer body from
/// <see cref="FurniturePictures.RichLevel"/>. Bought while the game runs, it pops in with a short scale tween
/// on real time, so that it also ends while the game is paused; it stays in the static layer otherwise.
/// </summary>
public sealed class FurnitureArt : Component
{
    private readonly List<Entry> _entries = new();
    private ImprovedState? _state;
    private Tween? _pop;

    /// <summary>Seconds of the pop-in of a bought item.</summary>
    public const float PopSeconds = 0.35f;

    /// <summary>The level shown.</summary>
    public int Level { get; private set; }

    /// <summary>Whether the item is bought and its pictures show.</summary>
    public bool IsShown => Level >= 1;

    public bool IsPopping => _pop is { IsActive: true };

    public IReadOnlyList<SpriteRenderer> Sprites => _entries.Select(entry => entry.Sprite).ToArray();

    /// <summary>
    /// A picture drawn from <paramref name="fromLevel"/> on; <paramref name="plain"/> null leaves its picture to whoever
    /// sets it (a machine shows how full it is, and is drawn every frame so that its changes cost no redraw of the
    /// static layer), <paramref name="rich"/> replaces it from the rich level.
    /// </summary>
    public void Add(SpriteRenderer sprite, int fromLevel, string? plain, string? rich = null)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        sprite.IsStatic = plain is not null;
        _entries.Add(new Entry(sprite, fromLevel, plain, rich));
        Apply(sprite, fromLevel, plain, rich);
    }

    /// <summary>Follows the item's level from now on.</summary>
    /// <exception cref="InvalidOperationException">It follows an item already.</exception>
    public void Bind(ImprovedState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (_state is not null)
            throw new InvalidOperationException($"Furniture '{Name}' follows an item already.");
        _state = state;
        state.Upgrade.Level.ValueChanged += OnLevelChanged;
        Show(state.Upgrade.Level.Value);
    }

    /// <summary>Draws the pictures at <paramref name="scale"/> of their size; 1 leaves them standing as they are.</summary>
    public void SetPopScale(float scale) => Transform.LocalScale = new Vector3(scale, 1f, scale);

    /// <summary>Takes the pictures out of the static layer while they move, and puts them back after.</summary>
    public void SetMoving(bool isMoving)
    {
        foreach (var entry in _entries)
            entry.Sprite.IsStatic = !isMoving && entry.Plain is not null;
    }

    protected override void OnDestroy()
    {
        _pop?.Kill();
        if (_state is not null)
            _state.Upgrade.Level.ValueChanged -= OnLevelChanged;
    }

    private void OnLevelChanged(int level)
    {
        var wasShown = IsShown;
        Show(level);
        if (!wasShown && IsShown)
            Pop();
    }

    private void Show(int level)
    {
        Level = level;
        foreach (var entry in _entries)
            Apply(entry.Sprite, entry.FromLevel, entry.Plain, entry.Rich);
    }

    private void Apply(SpriteRenderer sprite, int fromLevel, string? plain, string? rich)
    {
        sprite.Enabled = Level >= fromLevel;
        var picture = rich is not null && Level >= FurniturePictures.RichLevel ? rich : plain;
        if (picture is not null)
            sprite.TexturePath = picture;
    }

    private void Pop()
    {
        _pop?.Kill();
        SetMoving(true);
        SetPopScale(0f);
        _pop = Runtime.Tweens.To(() => 0f, SetPopScale, 1f, PopSeconds)
            .SetEase(Ease.OutBack)
            .SetUpdate(unscaled: true)
            .SetTarget(this)
            .OnComplete(EndPop);
    }

    private void EndPop()
    {
        _pop = null;
        SetPopScale(1f);
        SetMoving(false);
    }

    private readonly record struct Entry(SpriteRenderer Sprite, int FromLevel, string? Plain, string? Rich);
}
