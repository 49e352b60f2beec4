using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;
using Game.GameWorld.Rooms;

namespace Game.Decor;

/// <summary>
/// The moment a room is bought: the building site's barriers and crates swell a little and fade, the floor's pattern
/// fades in and the furniture already bought pops up piece by piece, all within <see cref="Seconds"/> of real time,
/// so that it also ends while the game is paused. A room that is open when the scene starts shows open at once.
/// Everything it moves leaves the static layer while it moves and goes back after.
/// </summary>
public sealed class RoomOpening : RoomOpenWatcher
{
    /// <summary>Seconds from the purchase to the opened look.</summary>
    public const float Seconds = 0.9f;

    // Shares of the whole: the site goes first, the floor follows, then the furniture one after another.
    private const float _siteShare = 0.4f;
    private const float _floorStart = 0.15f;
    private const float _floorShare = 0.4f;
    private const float _furnitureStart = 0.3f;
    private const float _furnitureSpread = 0.3f;
    private const float _furnitureShare = 0.4f;
    private const float _siteSwell = 0.15f;

    private Tween? _tween;
    private FurnitureArt[] _arts = [];
    private SpriteRenderer[] _siteSprites = [];

    /// <summary>The site's barriers, cones and crates: shown while the room is closed, faded out when it opens.</summary>
    public GameObject? SiteProps { get; set; }

    /// <summary>The object holding the room's furniture.</summary>
    public GameObject? Furniture { get; set; }

    /// <summary>The tiles of the floor's pattern.</summary>
    public IReadOnlyList<SpriteRenderer> FloorPattern { get; set; } = [];

    public bool IsPlaying => _tween is { IsActive: true };

    protected override void OnDestroy()
    {
        _tween?.Kill();
        base.OnDestroy();
    }

    protected override void OnBound(bool isOpen) => SiteProps?.SetActive(!isOpen);

    protected override void OnOpened() => Play();

    private void Play()
    {
        // The furniture may still be hidden here: the opener shows it on the same change.
        _arts = Furniture?.GetComponentsInChildren<FurnitureArt>(includeInactive: true)
            .Where(art => art.IsShown && !art.IsPopping).ToArray() ?? [];
        _siteSprites = SiteProps?.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).ToArray() ?? [];
        SetMoving(true);
        Apply(0f);
        _tween = Runtime.Tweens.To(() => 0f, Apply, 1f, Seconds)
            .SetEase(Ease.Linear)
            .SetUpdate(unscaled: true)
            .SetTarget(this)
            .OnComplete(Finish);
    }

    private void Apply(float progress)
    {
        var site = Share(progress, 0f, _siteShare);
        foreach (var sprite in _siteSprites)
            sprite.Color = sprite.Color.WithAlpha(1f - site);
        if (SiteProps is not null)
            SiteProps.Transform.LocalScale = new Vector3(1f + _siteSwell * site, 1f, 1f + _siteSwell * site);

        var floor = Share(progress, _floorStart, _floorShare);
        foreach (var tile in FloorPattern)
            tile.Color = tile.Color.WithAlpha(floor);

        for (var i = 0; i < _arts.Length; i++)
        {
            if (_arts[i].IsPopping)
                continue;
            var start = _furnitureStart + _furnitureSpread * i / Math.Max(_arts.Length - 1, 1);
            var grown = Share(progress, start, _furnitureShare);
            _arts[i].SetPopScale(grown >= 1f ? 1f : Easing.Evaluate(Ease.OutBack, grown));
        }
    }

    private void Finish()
    {
        _tween = null;
        Apply(1f);
        SiteProps?.SetActive(false);
        SetMoving(false);
        _arts = [];
        _siteSprites = [];
    }

    private void SetMoving(bool isMoving)
    {
        foreach (var sprite in _siteSprites)
            sprite.IsStatic = !isMoving;
        foreach (var tile in FloorPattern)
            tile.IsStatic = !isMoving;
        foreach (var art in _arts)
        {
            if (!art.IsPopping)
                art.SetMoving(isMoving);
        }
    }

    private static float Share(float progress, float start, float length) => Math.Clamp((progress - start) / length, 0f, 1f);
}
