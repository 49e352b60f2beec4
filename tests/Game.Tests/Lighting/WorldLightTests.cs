/*
 * Checks that the world light carries the daylight cycle over to real renderers. Build wires a
 * WorldLight to a clock, a tint shape and one lamp, and each test steps the host and then looks at
 * whether the shapes are enabled and how they are coloured.
 */
using Engine.Rendering;
using Engine.Scenes;
using Game.Lighting;
using Game.Tests.World;
using Mirt.Time;

namespace Game.Tests.Lighting;

[Collection("Runtime")]
public sealed class WorldLightTests : WorldTest
{
    private static (WorldLight Light, ShapeRenderer Tint, ShapeRenderer Lamp) Build(WorldTime clock)
    {
        var owner = new GameObject("Light");
        var tint = new GameObject("Tint", owner).AddComponent<ShapeRenderer>();
        var lamp = new GameObject("Lamp", owner).AddComponent<ShapeRenderer>();
        var light = owner.AddComponent<WorldLight>();
        light.Clock = clock;
        light.Tint = tint;
        light.AddLamp(lamp, Color.FromHex("#FFF1C2"));
        return (light, tint, lamp);
    }

    [Fact]
    public void By_day_nothing_is_laid_over_the_world_and_the_lamps_are_out()
    {
        var (_, tint, lamp) = Build(new WorldTime(13 * 3600));

        Host.StepSeconds(0.1);

        Assert.False(tint.Enabled);
        Assert.False(lamp.Enabled);
    }

    [Fact]
    public void As_the_clock_runs_into_the_night_the_tint_darkens_and_the_lamps_come_on_in_their_colour()
    {
        var clock = new WorldTime(17 * 3600 + 50 * 60);
        var (light, tint, lamp) = Build(clock);
        clock.Start();
        // At 17:50 it is still full day, since darkness only starts to grow after 18:00.
        Host.StepSeconds(0.1);
        Assert.False(tint.Enabled);

        // Thirty world seconds a second: four minutes of play pass two world hours, to 19:50.
        Host.StepSeconds(240);

        Assert.True(tint.Enabled);
        // Darkness is one half at 19:30 and complete at 21:00, so 19:50 has to lie a little above
        // one half.
        Assert.InRange(light.Darkness, 0.5f, 0.9f);
        // Light moves in small steps, so the tint may lag the clock by a little.
        var expected = DaylightCycle.Tint(clock.Value.TimeOfDay.TotalSeconds).A;
        // Alpha is compared in byte steps, so 6 allows a lag of about 2 percent of the full range.
        Assert.InRange(tint.Color.A, expected - 6, expected + 6);
        Assert.True(lamp.Enabled);
        Assert.Equal((0xFF, 0xF1, 0xC2), (lamp.Color.R, lamp.Color.G, lamp.Color.B));
        Assert.True(lamp.Color.A > 150, $"lamp alpha {lamp.Color.A}");
    }
}
