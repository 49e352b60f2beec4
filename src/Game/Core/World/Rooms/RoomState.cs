using Game.Core.Assistants;
using Game.Core.World.Rooms.Content;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Rooms.Service;
using Game.Data.Configs;
using Game.Improved;
using Mirt.Common;

namespace Game.Core.World.Rooms;

/// <summary>
/// One room of the terminal: its own upgrade line (the room level), service places, content, administrator
/// and energy use. The room is closed until its line first reaches level 1, then open for good.
/// </summary>
public sealed class RoomState : Openable
{
    public RoomState(RoomStateData stateData, RoomConfig config)
    {
        ArgumentNullException.ThrowIfNull(stateData);
        ArgumentNullException.ThrowIfNull(config);
        Id = config.Id;
        Config = config;
        ImprovedProgress = new ImprovedProgress();
        Improvement = new ImprovedState(stateData.Improvement, config.Improvement);
        Service = new ServiceState(stateData.Service, config.ServicePlaces);
        Content = new RoomContentState(stateData.Content, config.Content);
        // The room's own bonus is earned alongside its content items' bonuses.
        Content.Profit.BaseValue.Add(Improvement.Bonus, isRecalculate: true);
        IsOpen = Improvement.Upgrade.Level.Value != 0;
        Administrator = new Administrator(stateData.Administrator, config.Administrator);
        EnergyCosts = new RoomEnergyCosts(this);

        ImprovedProgress.Add(Improvement);
        ImprovedProgress.Add(Service);
        ImprovedProgress.Add(Content);

        if (!IsOpen)
            Improvement.Upgrade.Level.ValueChanged += OnLevelChangedWhileClosed;
        if (Administrator.IsAvailable)
            Content.Profit.BoosterGroup.Add(Administrator.Bonus);
    }

    public int Id { get; }

    /// <summary>The room's own upgrade line; its level is the room level.</summary>
    public ImprovedState Improvement { get; }

    public ServiceState Service { get; }

    public RoomContentState Content { get; }

    public Administrator Administrator { get; }

    public RoomEnergyCosts EnergyCosts { get; }

    public ImprovedProgress ImprovedProgress { get; }

    public RoomConfig Config { get; }

    public RoomStateData GetStateData() => new()
    {
        Id = Id,
        Improvement = Improvement.GetStateData(),
        Service = Service.GetStateData(),
        Content = Content.GetStateData(),
        Administrator = Administrator.GetStateData(),
    };

    // Subscribed after the room's own followers of the level (bonus, energy, progress), so they see the new
    // level before the room opens.
    private void OnLevelChangedWhileClosed(int level)
    {
        if (level == 0)
            return;
        Improvement.Upgrade.Level.ValueChanged -= OnLevelChangedWhileClosed;
        IsOpen = true;
    }
}
