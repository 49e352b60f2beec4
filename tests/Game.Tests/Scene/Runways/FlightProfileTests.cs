using Game.GameWorld.Runways.Airplanes;

namespace Game.Tests.Scene.Runways;

public sealed class FlightProfileTests
{
    private const float Taxi = 6f;

    [Theory]
    // Distance travelled on a 100 long path: speed and height of a landing that touches down at 20 and is at
    // taxiing speed 16 further on, coming in from 6 high at three times the taxiing speed.
    [InlineData(0f, 18f, 6f)]
    [InlineData(10f, 18f, 2.12f)]
    [InlineData(20f, 18f, 0f)]
    [InlineData(28f, 13.42f, 0f)]
    [InlineData(36f, 6f, 0f)]
    [InlineData(90f, 6f, 0f)]
    public void A_landing_comes_in_high_and_fast_touches_down_and_brakes_to_taxiing_speed(float travelled, float speed, float height)
    {
        var landing = FlightProfile.Landing(touchdown: 20f, rollout: 16f, height: 6f, speedFactor: 3f);

        Assert.Equal(speed, landing.SpeedAt(travelled, 100f, Taxi), 2);
        Assert.Equal(height, landing.HeightAt(travelled, 100f), 2);
    }

    [Theory]
    // A take-off whose roll is the last 40 of a 100 long path, lifting off halfway along it and 9 high at its end.
    [InlineData(0f, 6f, 0f)]
    [InlineData(60f, 6f, 0f)]
    [InlineData(70f, 10.39f, 0f)]
    [InlineData(80f, 13.42f, 0f)]
    [InlineData(90f, 15.87f, 3.18f)]
    [InlineData(100f, 18f, 9f)]
    public void A_take_off_taxis_to_the_runway_speeds_up_along_it_and_climbs_once_half_of_it_lies_behind(float travelled, float speed,
        float height)
    {
        var takeOff = FlightProfile.TakeOff(roll: 40f, groundShare: 0.5f, height: 9f, speedFactor: 3f);

        Assert.Equal(speed, takeOff.SpeedAt(travelled, 100f, Taxi), 2);
        Assert.Equal(height, takeOff.HeightAt(travelled, 100f), 2);
    }

    [Fact]
    public void A_roll_longer_than_the_path_starts_at_its_beginning()
    {
        var takeOff = FlightProfile.TakeOff(roll: 40f, groundShare: 0.5f, height: 9f, speedFactor: 3f);

        Assert.Equal(Taxi, takeOff.SpeedAt(0f, 30f, Taxi), 3);
        Assert.True(takeOff.SpeedAt(10f, 30f, Taxi) > Taxi);
        Assert.Equal(0f, takeOff.HeightAt(20f, 30f));
        Assert.True(takeOff.HeightAt(30f, 30f) > 0f);
    }

    [Theory]
    [InlineData(0f, 10f, 5f, 2f)]
    [InlineData(10f, -1f, 5f, 2f)]
    [InlineData(10f, 10f, -5f, 2f)]
    [InlineData(10f, 10f, 5f, 0.5f)]
    [InlineData(float.NaN, 10f, 5f, 2f)]
    public void A_profile_that_cannot_be_flown_is_refused(float run, float ground, float height, float speedFactor) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => FlightProfile.Landing(run, ground, height, speedFactor));
}
