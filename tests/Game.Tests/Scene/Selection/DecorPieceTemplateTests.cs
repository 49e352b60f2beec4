/*
 * Checks that the template builds a decor piece with a plain and an outlined set of the same
 * shapes, and that SetLevel switches from the first to the second.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Decor;

namespace Game.Tests.Scene.Selection;

[Collection("Runtime")]
public sealed class DecorPieceTemplateTests : IDisposable
{
    private readonly SelectionFixture _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(DecorKind.PlantPot)]
    [InlineData(DecorKind.Bench)]
    [InlineData(DecorKind.Sign)]
    public void A_piece_shows_its_plain_shapes_and_the_same_shapes_ringed_in_the_highlight_while_selected(DecorKind kind)
    {
        var template = new DecorPieceTemplate();
        var piece = template.Create(kind, _scene.Object("Room"), new Vector3(3f, 0f, 4f), yaw: 90f);
        _scene.Wake();
        var plain = piece.Static!.GetComponentsInChildren<ShapeRenderer>(includeInactive: true);
        // The dynamic look is still switched off here, so the search has to include inactive
        // objects to find its shapes.
        var selected = piece.Dynamic!.GetComponentsInChildren<ShapeRenderer>(includeInactive: true);

        Assert.True(piece.Static.ActiveInHierarchy);
        Assert.False(piece.Dynamic.ActiveSelf);
        Assert.Equal(new Vector3(3f, 0f, 4f), piece.Transform.Position);
        // Keeps the checks below from passing on empty lists.
        Assert.True(plain.Count >= 2);
        // Compares the two sets in sequence, so both looks must hold their shapes in the same
        // order.
        Assert.Equal(plain.Select(s => (s.Shape, s.Size, s.Color)), selected.Select(s => (s.Shape, s.Size, s.Color)));
        Assert.All(selected, s => Assert.Equal(template.HighlightColor, s.OutlineColor));
        Assert.All(plain, s => Assert.Equal(template.Layer, s.Layer));

        piece.SetLevel(true, 1);

        Assert.True(piece.Dynamic.ActiveInHierarchy);
        Assert.False(piece.Static.ActiveSelf);
    }
}
