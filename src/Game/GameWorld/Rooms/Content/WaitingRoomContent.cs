using System.Diagnostics.CodeAnalysis;
using Game.Visitors.Common;

namespace Game.GameWorld.Rooms.Content;

/// <summary>
/// The seats of a waiting room in two groups: the main seats, where visitors wait to be called to their flight,
/// and the additional seats, from which a visitor moves over to the main seats when it stands up.
/// </summary>
public sealed class WaitingRoomContent : RoomContent
{
    // Four in five new visitors are offered the main seats first.
    private const int _mainGroupAbove = 200;

    public override event Action<Visitor, bool>? VisitorFreed;

    public RoomContentGroup? MainContentGroup { get; set; }

    public RoomContentGroup? AdditionalContentGroup { get; set; }

    private RoomContentGroup Main =>
        MainContentGroup ?? throw new InvalidOperationException($"Waiting room content '{Name}' has no main group.");

    private RoomContentGroup Additional =>
        AdditionalContentGroup ?? throw new InvalidOperationException($"Waiting room content '{Name}' has no additional group.");

    /// <summary>Fewer visitors than places, and some place open and not full.</summary>
    public override bool IsFree() => VisitorCount < PlaceCounter.Value && HasFreePlace(InteractionPlaces);

    /// <summary>The main seats' capacity less every visitor of the room; negative when the extra seats overflow it.</summary>
    public override int FreePlaceCount() => Main.PlaceCounter.Value - VisitorCount;

    /// <summary>Mostly the main group, sometimes the additional one when it has room.</summary>
    public bool TryGetFreeGroup([MaybeNullWhen(false)] out RoomContentGroup group)
    {
        var draw = Runtime.Random.Range(1, 1001);
        var chosen = draw > _mainGroupAbove ? Main : Additional;
        if (chosen == Additional && !chosen.IsFree())
            chosen = Main;
        group = chosen.IsFree() ? chosen : null;
        return group is not null;
    }

    public override bool TryAddVisitor(Visitor visitor) =>
        IsFree() && TryGetFreeGroup(out var group) && group.TryAddVisitor(visitor);

    public override bool TryLoadVisitor(Visitor visitor) =>
        IsFree() && TryGetFreeGroup(out var group) && group.TryLoadVisitor(visitor);

    /// <summary>Calls a visitor away from the main seats (boarding); the extra seats are not called.</summary>
    public override bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor) => Main.TryGetVisitor(out visitor);

    protected override void OnInit()
    {
        var main = Main;
        var additional = Additional;
        main.VisitorFreed += OnMainVisitorFreed;
        additional.VisitorFreed += OnAdditionalVisitorFreed;
        main.VisitorCount.ValueChanged += OnGroupCountChanged;
        additional.VisitorCount.ValueChanged += OnGroupCountChanged;
    }

    protected override void OnDestroy()
    {
        if (MainContentGroup is { } main)
        {
            main.VisitorFreed -= OnMainVisitorFreed;
            main.VisitorCount.ValueChanged -= OnGroupCountChanged;
        }
        if (AdditionalContentGroup is { } additional)
        {
            additional.VisitorFreed -= OnAdditionalVisitorFreed;
            additional.VisitorCount.ValueChanged -= OnGroupCountChanged;
        }
    }

    // A visitor called away from a main seat is already in the caller's hands. One whose seat ended by itself
    // is done waiting here and is handed back to the room, so that it is not left standing by the seat.
    private void OnMainVisitorFreed(Visitor visitor, bool isSelfLeave)
    {
        if (isSelfLeave)
            VisitorFreed?.Invoke(visitor, true);
    }

    private void OnAdditionalVisitorFreed(Visitor visitor, bool isSelfLeave)
    {
        var main = Main;
        if (main.IsFree() && main.TryAddVisitor(visitor))
            return;
        VisitorFreed?.Invoke(visitor, isSelfLeave);
    }

    private void OnGroupCountChanged(int count) =>
        VisitorCount = Main.VisitorCount.Value + Additional.VisitorCount.Value;
}
