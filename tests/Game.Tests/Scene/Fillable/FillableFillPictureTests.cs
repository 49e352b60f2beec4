/*
 * Checks which picture a fillable machine shows for its fill, first as plain arithmetic in StepOf
 * and then on a machine in a running scene. StepOf turns fill, volume and picture count into an
 * index and keeps odd input in range: 9 of 5 gives the last picture, while -1 or a volume of 0
 * gives the first.
 */
using Engine.Rendering;
using Engine.Scenes;
using Game.GameWorld.Fillable;

namespace Game.Tests.Scene.Fillable;

[Collection("Runtime")]
public sealed class FillableFillPictureTests : IDisposable
{
    private static readonly string[] Pictures = ["empty", "little", "half", "much", "full"];

    private readonly FillableScene _fillables = new();

    public void Dispose() => _fillables.Dispose();

    // Empty shows the first picture and only full the last; what lies between is shared out over the others.
    [Theory]
    [InlineData(0, 5, 5, 0)]
    [InlineData(1, 5, 5, 1)]
    [InlineData(2, 5, 5, 2)]
    [InlineData(3, 5, 5, 2)]
    [InlineData(4, 5, 5, 3)]
    [InlineData(5, 5, 5, 4)]
    [InlineData(1, 100, 5, 1)]
    [InlineData(99, 100, 5, 3)]
    [InlineData(9, 5, 5, 4)]
    [InlineData(-1, 5, 5, 0)]
    [InlineData(3, 0, 5, 0)]
    [InlineData(2, 3, 2, 0)]
    [InlineData(3, 3, 2, 1)]
    [InlineData(3, 3, 1, 0)]
    public void The_picture_follows_how_full_it_is(int fill, int volume, int steps, int expected) =>
        Assert.Equal(expected, FillableFillPicture.StepOf(fill, volume, steps));

    [Theory]
    [InlineData(FillableKind.VendingMachine)]
    [InlineData(FillableKind.RubbishBin)]
    public void A_machine_shows_each_unit_it_gains_and_looks_empty_again_once_emptied(FillableKind kind)
    {
        var placed = _fillables.BuildOne(kind, savedFill: 1);
        var sprite = Show(placed.Entity);
        var shown = new List<string?> { sprite.TexturePath };
        // Added after Show has activated the picture, since handlers run in the order they were
        // added and this one must read the texture already changed.
        placed.Entity.FillChanged += () => shown.Add(sprite.TexturePath);

        _fillables.Scene.StepUntil(() => placed.Entity.IsFull, maxSeconds: 150);
        placed.Tap.Select();

        // Fill 1 is little, 2 and 3 both half, 4 much and 5 full; the tap then empties it.
        Assert.Equal(["little", "half", "half", "much", "full", "empty"], shown);
    }

    private SpriteRenderer Show(FillableEntity entity)
    {
        var holder = new GameObject(entity.Runtime, "Fill picture", entity.GameObject);
        // Kept inactive until the properties are set, so the picture never wakes without its
        // entity or sprite.
        holder.SetActive(false);
        var sprite = holder.AddComponent<SpriteRenderer>();
        var picture = holder.AddComponent<FillableFillPicture>();
        picture.Entity = entity;
        picture.Sprite = sprite;
        picture.Pictures = Pictures;
        holder.SetActive(true);
        return sprite;
    }
}
