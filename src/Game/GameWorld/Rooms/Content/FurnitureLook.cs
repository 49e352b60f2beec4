using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Improved;

namespace Game.GameWorld.Rooms.Content;

/// <summary>
/// The furniture of one desk or content item, drawn from flat shapes in its room's palette. Nothing shows before
/// the item is bought; from level 1 the body shows and grows a little with every level, its edge warms towards
/// the accent colour, and each further piece (a trim) appears once the level has risen far enough.
/// </summary>
public sealed class FurnitureLook : Component
{
    private const int _accentSteps = 3;
    private const float _edgeWidth = 0.06f;

    private ImprovedState? _state;
    private Vector2[] _baseSizes = [];

    /// <summary>The id of the content item whose level the look follows; a desk's look follows its desk.</summary>
    public int Id { get; set; }

    /// <summary>The shapes of the piece: the first is the body, the others trims shown at higher levels.</summary>
    public ShapeRenderer[] Pieces { get; set; } = [];

    public FurniturePalette Palette { get; set; } = FurniturePalette.Default;

    /// <summary>How much larger every level above the first draws the piece, as a share of its size.</summary>
    public float GrowthPerLevel { get; set; } = 0.03f;

    /// <summary>The most the piece grows, as a share of its size.</summary>
    public float MaxGrowth { get; set; } = 0.3f;

    /// <summary>Levels between one trim appearing and the next: trim k shows from level 1 + k × this.</summary>
    public int LevelsPerTrim { get; set; } = 3;

    /// <summary>The level shown.</summary>
    public int Level { get; private set; }

    /// <summary>Follows the item's level from now on; the sizes the pieces have now are their level-1 sizes.</summary>
    /// <exception cref="InvalidOperationException">The look follows an item already.</exception>
    public void Init(ImprovedState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (_state is not null)
            throw new InvalidOperationException($"Furniture '{Name}' follows an item already.");
        _state = state;
        _baseSizes = new Vector2[Pieces.Length];
        for (var i = 0; i < Pieces.Length; i++)
            _baseSizes[i] = Pieces[i].Size;
        state.Upgrade.Level.ValueChanged += Show;
        Show(state.Upgrade.Level.Value);
    }

    protected override void OnDestroy()
    {
        if (_state is not null)
            _state.Upgrade.Level.ValueChanged -= Show;
    }

    private void Show(int level)
    {
        Level = level;
        var above = Math.Max(level - 1, 0);
        var scale = 1f + Math.Clamp(GrowthPerLevel * above, 0f, Math.Max(MaxGrowth, 0f));
        var levelsPerTrim = Math.Max(LevelsPerTrim, 1);
        var accent = Math.Min(above / levelsPerTrim, _accentSteps) / (float)_accentSteps;
        for (var i = 0; i < Pieces.Length; i++)
        {
            var piece = Pieces[i];
            piece.Enabled = level >= 1 + i * levelsPerTrim;
            piece.Size = _baseSizes[i] * scale;
            if (i == 0)
            {
                piece.Color = Palette.Body;
                piece.OutlineColor = Color.Lerp(Palette.Edge, Palette.Accent, accent);
                piece.OutlineWidth = _edgeWidth;
            }
            else
            {
                piece.Color = Palette.Accent;
            }
        }
    }
}
