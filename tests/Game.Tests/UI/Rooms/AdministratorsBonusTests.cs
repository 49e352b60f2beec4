/*
 * Plays the airport scene with a coffee bar, opens its room window by a click and presses the
 * advertisement button, then checks that the administrators' bonus timer runs and that its line is
 * shown.
 */
using Game.Core;
using Game.Tests.Scenes;
using Mirt.Ads;

namespace Game.Tests.UI.Rooms;

[Collection("Runtime")]
public sealed class AdministratorsBonusTests
{
    [Fact]
    public void A_watched_advertisement_in_the_room_window_runs_the_administrators_bonus_for_its_minutes()
    {
        using var play = new RoomsPlay(AirportRecords.WithCoffeeBar());
        // Rewards without advertisements: the reward of a watched advertisement comes at once.
        new RewardsWithoutAdsSetting(play.Airport.Runtime.Prefs).Set(true);
        var bonus = GameInfo.Instance!.Purchases.AdsBonuses.AdministratorsBonus;
        play.ClickInScene(AirportRecords.CoffeeBar, "Room");
        var display = play.RoomWindow.AdministratorsBonusDisplay!;
        Assert.False(bonus.Timer.IsActive);

        play.Click(display.AdsButton!);

        Assert.True(bonus.Timer.IsActive);
        // The range accepts a timer that has already run for up to ten seconds, but not one longer
        // than the full bonus.
        Assert.InRange(bonus.Timer.LeftTime, display.AdsBonusSeconds - 10, display.AdsBonusSeconds);
        Assert.True(display.TimerLine!.ActiveSelf);
    }
}
