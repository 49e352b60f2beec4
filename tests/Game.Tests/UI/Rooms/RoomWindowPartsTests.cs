/*
 * Tests the parts of the room window one by one, without the airport scene: the bonus and energy
 * lines, the administrator panel, the grid fitting, the single tile and the list that fills with
 * tiles. The text and grid tests call static functions with plain values, while the others build
 * small objects and change the state behind them. Item and Tile supply the improved states and the
 * wired tiles that these tests share. The list tests also depend on order, since tiles appear over
 * several host steps once the list is active.
 */
using Engine.Scenes;
using Engine.Ui;
using Game.Core.Assistants;
using Game.Core.World.Assistants.Data;
using Game.Core.World.Rooms;
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Data;
using Game.Data;
using Game.Improved;
using Game.Tests.World;
using Game.Tools;
using Game.UI.Windows.Room;
using Mirt.Common.Currency;
using Mirt.Switches.Common;
using Mirt.Time;
using static Game.Tests.World.RoomConfigs;

namespace Game.Tests.UI.Rooms;

[Collection("Runtime")]
public sealed class RoomWindowPartsTests : WorldTest
{
    /// <summary>
    /// Makes a stand-alone improved state at the given level. RoomConfigs.Item is written in full
    /// because this method hides the statically imported one of the same name.
    /// </summary>
    private static ImprovedState Item(ImprovedBonusType type, int level, double bonus = 1500, double increase = 12,
        int energy = 2, int increaseEnergy = 1, int maximumLevel = 10) =>
        new(Records.Improved(1, level), RoomConfigs.Item(1, type, bonus, increase, energy, increaseEnergy, maximumLevel: maximumLevel));

    /// <summary>
    /// Profits of a thousand or more are shortened, so 1500 reads 1.50K and 2500 reads 2.50K, while
    /// 20 stays as it is. With isMax true the increase is left out even though one is passed in.
    /// </summary>
    [Theory]
    [InlineData(ImprovedBonusType.ServiceProfit, 1500, 12, false, "1.50K <color=#68F500>+12</color>")]
    [InlineData(ImprovedBonusType.EveryMinuteProfit, 20, 2500, false, "20 <color=#68F500>+2.50K</color>")]
    [InlineData(ImprovedBonusType.Flow, 3, 1, false, "3 <color=#68F500>+1</color>")]
    [InlineData(ImprovedBonusType.Energy, 3.5, 1.5, false, "3.5 <color=#68F500>+1.5</color>")]
    [InlineData(ImprovedBonusType.Null, 5, 2, false, "52")]
    [InlineData(ImprovedBonusType.ServiceProfit, 1500, 12, true, "1.50K")]
    [InlineData(ImprovedBonusType.Energy, 3.5, 1.5, true, "3.5")]
    public void The_bonus_line_adds_the_next_levels_increase_in_green_only_below_the_maximum(ImprovedBonusType type, double value,
        double increase, bool isMax, string expected) =>
        Assert.Equal(expected, ImprovementStateDisplay.Render(type, value, increase, isMax));

    /// <summary>
    /// At level 0 the value is 0 and the offer is the whole first bonus of 8. At level 2 the value
    /// is 8 + 1 × 2 = 10, and the next level adds 2.
    /// </summary>
    [Theory]
    // level, expected: an item not bought yet offers its first level's bonus, a bought one the increase of a level
    [InlineData(0, "0 <color=#68F500>+8</color>")]
    [InlineData(2, "10 <color=#68F500>+2</color>")]
    public void The_bonus_line_of_an_item_offers_what_its_next_level_brings(int level, string expected) =>
        Assert.Equal(expected, ImprovementStateDisplay.TextOf(Item(ImprovedBonusType.ServiceProfit, level, bonus: 8, increase: 2)));

    [Fact]
    public void A_service_time_shows_as_time_texts_with_the_change_in_green()
    {
        // A shorter time is the improvement, so the change is negative and no plus sign is put
        // before it. The expected text is built with TimeConvertor, which keeps this test
        // independent of how times are worded.
        var text = ImprovementStateDisplay.Render(ImprovedBonusType.Time, 12, -0.5, isMax: false);

        Assert.Equal(TimeConvertor.Get(12, TimeFormatType.UpToTwoValuesWithText) + " <color=#68F500>"
            + TimeConvertor.Get(-0.5, TimeFormatType.UpToTwoValuesWithText) + "</color>", text);
    }

    /// <summary>
    /// The first level uses 2 and each later one adds 1: level 3 gives 2 + 2 × 1 = 4, and level 10
    /// gives 2 + 9 × 1 = 11. At the maximum no increase follows.
    /// </summary>
    [Theory]
    // level, maximum, expected
    [InlineData(3, 10, "4 <color=#FF5858>+1</color>")]
    [InlineData(10, 10, "11")]
    public void The_energy_line_shows_the_use_and_below_the_maximum_the_next_levels_increase_in_red(int level, int maximum, string expected) =>
        Assert.Equal(expected, ImprovedEnergyCostsDisplay.TextOf(Item(ImprovedBonusType.ServiceProfit, level, maximumLevel: maximum)));

    [Fact]
    public void Items_whose_levels_use_no_more_energy_hide_the_energy_line()
    {
        var display = new GameObject("Energy").AddComponent<ImprovedEnergyCostsDisplay>();

        display.Set(Item(ImprovedBonusType.ServiceProfit, 2, increaseEnergy: 0));

        Assert.False(display.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The first level gives no bonus, so level 3 counts two increases: 2 × 0.1 = 0.2, shown as
    /// 20.00.
    /// </summary>
    [Fact]
    public void A_level_3_administrator_with_a_tenth_more_a_level_shows_twenty_percent()
    {
        var administrator = new Administrator(new AdministratorStateData { Level = 3 }, Administrator(increaseBonus: 0.1));

        Assert.Equal("20.00", AdministratorDisplay.PercentOf(administrator.Bonus.Value));
    }

    [Fact]
    public void Gems_buy_experience_without_the_bonus_multiplier_and_the_button_goes_at_the_top_level()
    {
        var administrator = new Administrator(new AdministratorStateData { Level = 1 }, Administrator(experience: 1000, maximumLevel: 2));
        // An active threefold booster is in place, so a purchase that wrongly went through it
        // would give 300 experience instead of the 100 expected below.
        administrator.Experience.BonusMultiplier.Add(new Mirt.Boosters.Booster(3, isActive: true));
        var gems = new IntCurrency(25);
        var panel = new GameObject("Administrator");
        var display = panel.AddComponent<AdministratorDisplay>();
        display.BuyButton = new GameObject("Buy", panel).AddComponent<Button>();
        display.ExperienceText = new GameObject("Experience", panel).AddComponent<Label>();
        display.Init(gems);
        display.Set(administrator);

        display.BuyButton.OnPointerClick(new PointerEventData());

        // One click takes 10 of the 25 gems.
        Assert.Equal(15, gems.Value);
        Assert.Equal(display.PurchaseExperienceCount, administrator.Experience.LevelProgress.Current);
        Assert.Equal("100/1.00K", display.ExperienceText.Text);
        Assert.True(display.BuyButton.GameObject.ActiveSelf);

        // With 100 already gained, another 1000 passes the 1000 needed for level 2, the maximum
        // here, and the button must disappear without a new Set.
        administrator.Experience.Add(1000, false);
        Assert.True(administrator.Experience.Level.IsMax());
        Assert.False(display.BuyButton.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Columns are the whole part of (width + spacing) / (cell + spacing), but at least one: 520 /
    /// 120 gives 4, and the side is (500 - 3 × 20) / 4 = 110. In the last row 70 / 120 gives none,
    /// so one column is used and its cell shrinks to the width of 50.
    /// </summary>
    [Theory]
    [InlineData(500, 100, 20, 4, 110)]
    [InlineData(572, 68, 8, 7, 74.857f)]
    [InlineData(50, 100, 20, 1, 50)]
    public void A_grid_takes_as_many_columns_as_fit_and_grows_its_cells_to_fill_the_width(float width, float cell, float spacing,
        int columns, float side)
    {
        var fit = GridLayoutCustomizingSize.Fit(width, cell, spacing);

        Assert.Equal(columns, fit.Columns);
        Assert.Equal(side, fit.Side, 0.001f);
        // Cells and the gaps between them must add up to the full width, with one gap fewer than
        // there are columns.
        Assert.Equal(width, columns * fit.Side + (columns - 1) * spacing, 0.01f);
    }

    [Fact]
    public void A_tile_at_the_maximum_level_never_looks_available_whatever_the_money()
    {
        var money = new DoubleCurrency(0);
        var tile = Tile();
        // Level 9 is one below the default maximum of 10, so the tile can look available once
        // before the upgrade takes that away.
        var item = Item(ImprovedBonusType.ServiceProfit, 9);
        tile.Show(item, money);

        money.Add(1_000_000);
        Assert.True(tile.AvailableSwitch!.IsOn);
        Assert.False(tile.LockedSwitch!.IsOn);

        item.Upgrade.Upgrade();
        // Adding money again makes the tile judge its state afresh, so the assert also covers a
        // change of money that arrives at the maximum level.
        money.Add(1_000_000);
        Assert.False(tile.AvailableSwitch.IsOn);
    }

    [Fact]
    public void A_tile_is_locked_until_its_item_is_bought_and_looks_available_as_soon_as_the_money_covers_the_price()
    {
        // One short of the price: 99 is not enough, and adding 1 must switch the tile on through
        // the currency's change alone, without another Show.
        var money = new DoubleCurrency(99);
        var tile = Tile();
        var item = Item(ImprovedBonusType.ServiceProfit, 0);
        tile.Show(item, money);
        Assert.True(tile.LockedSwitch!.IsOn);
        Assert.False(tile.AvailableSwitch!.IsOn);

        money.Add(1);
        Assert.True(tile.AvailableSwitch.IsOn);

        item.Upgrade.Upgrade();
        Assert.False(tile.LockedSwitch.IsOn);
        Assert.Equal("1", tile.LevelText!.Text);
    }

    [Fact]
    public void A_tile_let_go_by_an_earlier_handler_of_the_same_level_change_ignores_the_change()
    {
        var tile = Tile();
        var item = Item(ImprovedBonusType.ServiceProfit, 0);
        // Buying the item closes the window first, as the tutorial does, and the tile lets the item go.
        item.Upgrade.Level.ValueChanged += _ => tile.Hide();
        // Show comes after the handler above was added, because handlers run in the order they
        // were added. The tile is therefore hidden first and may still be called for the same
        // change, when it no longer holds an item.
        tile.Show(item, new DoubleCurrency(0));

        item.Upgrade.Upgrade();

        Assert.Null(tile.ImprovedState);
        Assert.False(tile.GameObject.ActiveSelf);
        Assert.Equal(1, item.Upgrade.Level.Value);
    }

    [Fact]
    public void The_list_fills_the_room_over_frames_pausing_after_every_third_tile()
    {
        // One line for the room, two service places and seven items make ten tiles.
        var room = new RoomState(new RoomStateData { Id = 1 }, Room(1,
            servicePlaces: [RoomConfigs.Item(1), RoomConfigs.Item(2)],
            content: Enumerable.Range(1, 7).Select(id => RoomConfigs.Item(id)).ToArray()));
        var holder = new GameObject("List");
        holder.SetActive(false);
        var display = holder.AddComponent<RoomContentDisplay>();
        display.TileFactory = () => Tile(holder);
        var selected = new List<ImprovedState>();
        display.Selected += selected.Add;

        // Open is called while the holder is inactive; the first tile is counted right after
        // activation, before any step of the host.
        display.Open(room, new DoubleCurrency(0));
        holder.SetActive(true);
        var shown = new List<int> { Visible(display) };
        while (!display.IsLoaded)
        {
            Host.Step();
            // Only changes are recorded, so the list shows where the filling pauses and not how
            // many steps each pause takes.
            if (Visible(display) != shown[^1])
                shown.Add(Visible(display));
        }

        Assert.Equal([1, 3, 6, 9, 10], shown);
        Assert.Equal([room.Improvement], selected);
        // Tile 0 is the room itself, 1 and 2 are the service places and 3 to 9 the items, so
        // service place 2 is at index 2 and item 7 at index 9.
        Assert.Same(room.Service.GetItem(2), display.Tiles[2].ImprovedState);
        Assert.Same(room.Content.GetItem(7), display.Tiles[9].ImprovedState);

        // Deactivating the holder must undo the loading and hide the tiles themselves, so that the
        // next opening starts from an empty list.
        holder.SetActive(false);
        Assert.False(display.IsLoaded);
        Assert.Equal(0, Visible(display));
    }

    [Fact]
    public void Opening_the_list_on_the_room_shown_announces_the_rooms_own_line_again()
    {
        var room = new RoomState(new RoomStateData { Id = 1 }, Room(1));
        var holder = new GameObject("List");
        var display = holder.AddComponent<RoomContentDisplay>();
        display.ToggleGroup = holder.AddComponent<ToggleGroup>();
        display.TileFactory = () => Tile(holder);
        var selected = new List<ImprovedState>();
        display.Selected += selected.Add;

        display.Open(room, new DoubleCurrency(0));
        // The room's line is already the selected one, so its toggle has nothing to change;
        // Selected must be raised a second time all the same.
        display.Open(room, new DoubleCurrency(0));

        Assert.Equal([room.Improvement, room.Improvement], selected);
    }

    private static int Visible(RoomContentDisplay display) => display.Tiles.Count(tile => tile.GameObject.ActiveSelf);

    /// <summary>
    /// Wires what the tests read from a tile. Each switch gets a child object of its own, while the
    /// toggle and the label sit on the tile itself; without a parent the tile stands alone.
    /// </summary>
    private static RoomContentItem Tile(GameObject? parent = null)
    {
        var tile = new GameObject("Tile", parent).AddComponent<RoomContentItem>();
        tile.Toggle = tile.GameObject.AddComponent<Toggle>();
        tile.LevelText = tile.GameObject.AddComponent<Label>();
        tile.LockedSwitch = new GameObject("Locked", tile.GameObject).AddComponent<Switch>();
        tile.AvailableSwitch = new GameObject("Available", tile.GameObject).AddComponent<Switch>();
        return tile;
    }
}
