/*
 * Checks the small displays that write game values into labels: clock, energy, currency and
 * prestige. Each display test makes a label, adds the display and calls its Init with the source,
 * then changes the source and reads the label's text. Most changes are read back without stepping
 * the host, so the display has to react at once. Some tests hide the object to see what a display
 * does while inactive.
 */
using Engine.Scenes;
using Engine.Ui;
using Game.Core.World;
using Game.Core.World.Data;
using Game.Tests.World;
using Game.UI.Display;
using Mirt.Time;
using Mirt.UI.Display;

namespace Game.Tests.UI.Display;

[Collection("Runtime")]
public sealed class GameDisplayTests : WorldTest
{
    /// <summary>
    /// Puts the label on a new object and hands back both, because the display under test is added
    /// to that same object and writes to its label.
    /// </summary>
    private static Label Text(out GameObject gameObject, string name)
    {
        gameObject = new GameObject(name);
        return gameObject.AddComponent<Label>();
    }

    [Fact]
    public void A_starting_game_shows_half_past_seven_and_eight_after_a_minute_of_play()
    {
        // 27000 s is 7.5 hours after midnight, so the clock starts at 07:30.
        var clock = new WorldTime(27000);
        var text = Text(out var gameObject, "Clock");
        // Init gets no clock here, unlike in the tests below, so the display has to find one by
        // itself.
        gameObject.AddComponent<WorldTimeDisplay>().Init();
        Assert.Equal("07:30", text.Text);

        clock.Start();
        // One minute of play moves the clock half an hour: 1800 game seconds in 60, or 30 for each
        // second played.
        Host.StepSeconds(60);

        Assert.Equal("08:00", text.Text);
    }

    [Fact]
    public void The_clock_shows_a_jump_of_whole_hours_though_the_minute_stays_the_same()
    {
        var clock = new WorldTime(27000);
        var text = Text(out var gameObject, "Clock");
        gameObject.AddComponent<WorldTimeDisplay>().Init(clock);

        // 27000 + 10800 = 37800 s, which is 10:30. The minute is 30 before and after, so a display
        // that compared minutes alone would miss the jump.
        clock.AddTime(3 * 3600);

        Assert.Equal("10:30", text.Text);
    }

    [Fact]
    public void A_hidden_clock_catches_up_when_shown_and_passes_midnight_to_zero_hours()
    {
        var clock = new WorldTime(23 * 3600 + 59 * 60);
        var text = Text(out var gameObject, "Clock");
        gameObject.AddComponent<WorldTimeDisplay>().Init(clock);
        gameObject.SetActive(false);

        // 86340 + 120 = 86460 s, one minute past the 86400 of a full day, hence 00:01. The label
        // keeps 23:59 until the object is active again.
        clock.AddTime(120);
        Assert.Equal("23:59", text.Text);
        gameObject.SetActive(true);

        Assert.Equal("00:01", text.Text);
    }

    /// <summary>
    /// Generation is rounded, not cut off: 9.5 becomes 10, 0.4 becomes 0 and 1300.2 becomes 1300.
    /// </summary>
    [Theory]
    [InlineData(12, 40.0, "12/40")]
    [InlineData(7, 9.5, "7/10")]
    [InlineData(0, 0.4, "0/0")]
    [InlineData(1250, 1300.2, "1250/1300")]
    public void Energy_is_written_as_use_over_generation_without_decimals(int costs, double generation, string shown)
    {
        Assert.Equal(shown, BuildingEnergyDisplay.Render(costs, generation));
    }

    [Fact]
    public void The_energy_display_follows_every_change_of_use_and_generation()
    {
        var fixture = new EnergyFixture(consumerLevel: 0, consumerItemLevel: 2);
        var text = Text(out var gameObject, "Energy");
        gameObject.AddComponent<BuildingEnergyDisplay>().Init(fixture.Energy);
        Assert.Equal("0/10", text.Text);

        // The consumer's upgrade lifts use from 0 to 9, and the generator item's upgrade below
        // lifts generation from 10 to 15, so each side is seen to refresh the text by itself.
        fixture.Consumer.Improvement.Upgrade.Upgrade();
        Assert.Equal("9/10", text.Text);
        fixture.Generator.Content.GetItem(1)!.Upgrade.Upgrade();

        Assert.Equal("9/15", text.Text);
    }

    [Fact]
    public void The_currency_display_shows_money_and_gems_and_follows_them()
    {
        var currency = new GameCurrency(new GameCurrencyStateData { Gems = 1234 });
        var owner = new GameObject("Currency");
        var money = Text(out var moneyObject, "Money");
        moneyObject.SetParent(owner);
        var gems = Text(out var gemsObject, "Gems");
        gemsObject.SetParent(owner);
        var display = owner.AddComponent<GameCurrencyDisplay>();
        // Both value displays must be assigned before Init, which connects them to the currency.
        display.MoneyDisplay = moneyObject.AddComponent<DoubleValueDisplay>();
        display.GemsDisplay = gemsObject.AddComponent<IntValueDisplay>();

        display.Init(currency);
        currency.Money.Add(2_500_000);

        Assert.Equal("2.50M", money.Text);
        Assert.Equal("1\u00A0234", gems.Text);
    }

    [Fact]
    public void The_prestige_display_writes_a_plain_number_while_shown()
    {
        var prestige = new Prestige(new AirportState(new AirportStateData(), Configurations.WithRooms(), Host.Runtime.Random));
        var text = Text(out var gameObject, "Prestige");
        gameObject.AddComponent<PrestigeDisplay>().Init(prestige);
        Assert.Equal("0", text.Text);

        // Prestige is written without a thousands separator, unlike the gems above.
        prestige.Value = 12345;
        Assert.Equal("12345", text.Text);
        gameObject.SetActive(false);
        // A change while hidden leaves the text alone, so the label still reads 12345 and not 20.
        prestige.Value = 20;

        Assert.Equal("12345", text.Text);
    }
}
