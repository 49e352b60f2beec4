/*
 * Tests the line that tells the player what an upgrade still lacks: a room level, energy or
 * nothing. Rooms builds a three-room building whose two level arguments decide which requirement
 * is met, and Show wires a display to the two conditions for room 1's item. Each test then calls
 * Select, as a tap would, and reads the switches, the texts and the list of places the display
 * asked to go to.
 */
using Engine.Scenes;
using Engine.Ui;
using Game.Conditions;
using Game.Core.World;
using Game.Core.World.Rooms;
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Data;
using Game.Tests.World;
using Game.UI.Windows;
using Mirt.LocalizationSpace.Localized;
using Mirt.Switches.Common;
using static Game.Tests.World.RoomConfigs;

namespace Game.Tests.UI.Rooms;

[Collection("Runtime")]
public sealed class RoomRequiredDisplayTests : WorldTest
{
    private const int _energyRoom = 3;

    // Room 1's item needs room 2 at level 5 for its next step and 4 energy; room 3 generates energy at its level.
    private static RoomStateCollection Rooms(int room2Level, int generatorLevel) => new(
        new RoomStateCollectionData
        {
            Content =
            [
                new RoomStateData
                {
                    Id = 1,
                    Improvement = Records.Improved(1, 1),
                    Content = new RoomContentStateData { Content = [Records.Improved(1, 1)] },
                },
                new RoomStateData { Id = 2, Improvement = Records.Improved(2, room2Level) },
                new RoomStateData
                {
                    Id = _energyRoom,
                    Improvement = Records.Improved(_energyRoom, 1),
                    Content = new RoomContentStateData { Content = [Records.Improved(1, generatorLevel)] },
                },
            ],
        },
        [
            Room(1, content: [Item(1, energy: 1, increaseEnergy: 4, levels: Requirements(10, targetRoomId: 2, level: 5))]),
            Room(2, Item(2, maximumLevel: 20)),
            Room(_energyRoom, content: [Item(1, Game.Data.ImprovedBonusType.Energy, bonus: 0, increaseBonus: 1, maximumLevel: 20)]),
        ]);

    /// <summary>
    /// Keeps the display together with its texts and a log of its selection events, so that a test
    /// can check both what is shown and where a tap leads.
    /// </summary>
    private sealed record Line(RoomRequiredDisplay Display, List<string> Followed, FormattedLocalizedTmp RoomText,
        FormattedLocalizedTmp EnergyText);

    /// <summary>
    /// Builds a display ready for a tap. The conditions are handed over by Init, then pointed at
    /// the item, and only then does Check run, so that it sees the item's real requirements.
    /// </summary>
    private static Line Show(RoomStateCollection rooms)
    {
        var holder = new GameObject("Requirement");
        var display = holder.AddComponent<RoomRequiredDisplay>();
        display.RequireSwitch = holder.AddComponent<Switch>();
        display.ConditionSwitch = new GameObject("Condition", holder).AddComponent<Switch>();
        var roomText = Text(holder, "room_window.require.room");
        var energyText = Text(holder, "room_window.require.energy");
        display.RequireDisplay = roomText;
        display.EnergyRequiredDisplay = energyText;
        var upgrade = new ImprovedUpgradeCondition(rooms);
        var energy = new ImprovedEnergyCostsCondition(new BuildingEnergy(rooms));
        display.Init(upgrade, energy);
        var item = rooms.GetItem(1)!.Content.GetItem(1)!;
        upgrade.Set(item.Upgrade);
        energy.Set(item);
        display.Check();
        // The handlers write plain strings into one list, so a single comparison proves which
        // event fired, how often, and that the other one stayed silent.
        var followed = new List<string>();
        display.RequireRoomSelected += id => followed.Add("room " + id);
        display.RequireEnergySelected += () => followed.Add("energy");
        return new Line(display, followed, roomText, energyText);
    }

    /// <summary>
    /// The key is set on the component before it is attached, and the label is already on the same
    /// object, which is where the tests read the finished text.
    /// </summary>
    private static FormattedLocalizedTmp Text(GameObject holder, string key)
    {
        var label = new GameObject(key, holder).AddComponent<Label>();
        return (FormattedLocalizedTmp)label.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = key });
    }

    [Fact]
    public void A_line_with_nothing_missing_is_hidden_and_ignores_taps()
    {
        var line = Show(Rooms(room2Level: 5, generatorLevel: 20));

        line.Display.Select();

        // RequireSwitch on stands for nothing missing; the two tests below expect it off.
        Assert.True(line.Display.RequireSwitch!.IsOn);
        Assert.Empty(line.Followed);
    }

    /// <summary>
    /// Both requirements fail here, and the room takes precedence: ConditionSwitch is on and the
    /// log holds only room 2, with no energy entry beside it.
    /// </summary>
    [Fact]
    public void With_a_room_level_and_energy_missing_the_line_names_the_room_and_leads_there()
    {
        var line = Show(Rooms(room2Level: 4, generatorLevel: 1));

        line.Display.Select();

        Assert.False(line.Display.RequireSwitch!.IsOn);
        Assert.True(line.Display.ConditionSwitch!.IsOn);
        Assert.Equal("Needs room2 at level 5", line.RoomText.GetComponent<Label>()!.Text);
        Assert.Equal(["room 2"], line.Followed);
    }

    /// <summary>
    /// Once room 2 has its level 5, the energy shortage comes through: ConditionSwitch is off and
    /// the tap raises the energy event instead of the room one.
    /// </summary>
    [Fact]
    public void With_only_energy_missing_the_line_asks_for_the_energy_and_leads_to_the_energy_room()
    {
        var line = Show(Rooms(room2Level: 5, generatorLevel: 1));

        line.Display.Select();

        Assert.False(line.Display.RequireSwitch!.IsOn);
        Assert.False(line.Display.ConditionSwitch!.IsOn);
        Assert.Equal("Needs 4 free energy", line.EnergyText.GetComponent<Label>()!.Text);
        Assert.Equal(["energy"], line.Followed);
    }
}
