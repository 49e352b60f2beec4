/*
 * Loads the first scene of BuildList into a HeadlessHost and steps it frame by frame, reading
 * positions, scales and the camera straight from the runtime's objects. Every test takes one step
 * after LoadScene before it looks anything up. Sixty steps count as one second. The "Runtime"
 * collection keeps these tests from running in parallel with others in it, and each host is
 * disposed of by the test that made it. The two tests of the saved view also share a temporary
 * data folder between the host and its preferences.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Navigation;
using Engine.Rendering;
using Layover.Demo;

namespace Layover.Tests.Demo;

/// <summary>The demo terminal, stepped headless: passengers really use the door and the marker really tours the gates.</summary>
[Collection("Runtime")]
public sealed class DemoSceneTests
{
    [Fact]
    public void PassengersWalkBetweenTheRoomsThroughTheDoorAndNeverThroughWalls()
    {
        using var host = new HeadlessHost(seed: 11, scenes: BuildList.Create());
        host.Runtime.Scenes.LoadScene(0);
        host.Step();
        var agents = host.Runtime.Scenes.FindObjectsOfType<NavAgent>();
        var walls = host.Runtime.Scenes.FindObjectsOfType<NavWall>().Select(wall => wall.WorldRect()).ToList();
        var crossings = new int[agents.Count];
        // The middle wall stands at X = 0, so the sign of X tells which room a passenger is in.
        var sides = agents.Select(agent => Math.Sign(agent.Transform.Position.X)).ToArray();

        // One minute of game time.
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            host.Step();
            for (var i = 0; i < agents.Count; i++)
            {
                var position = agents[i].Transform.Position;
                Assert.False(walls.Any(wall => wall.Contains(position.X, position.Z)), $"{agents[i].Name} is inside a wall at {position}");
                var side = Math.Sign(position.X);
                // A passenger exactly at X = 0 belongs to neither room and keeps the old side, so
                // the signs -1, 0, 1 count as one crossing, in the frame that reaches the far
                // side.
                if (side == 0 || side == sides[i])
                    continue;
                // The only way from one room to the other is the door in the middle wall.
                Assert.InRange(position.Z, -1.6f, 1.6f);
                sides[i] = side;
                crossings[i]++;
            }
        }

        Assert.Equal(20, agents.Count);
        Assert.All(crossings, count => Assert.True(count >= 2, $"a passenger went through the door only {count} times in a minute"));
    }

    [Fact]
    public void MarkerToursEveryGateAndPulses()
    {
        using var host = new HeadlessHost(seed: 3, scenes: BuildList.Create());
        host.Runtime.Scenes.LoadScene(0);
        host.Step();
        var marker = host.Runtime.Scenes.FindObjectOfType<PulsingMarker>()!;
        // Starting from the largest float lets the first measured distance replace it.
        var closest = marker.Stops.Select(_ => float.MaxValue).ToArray();
        var glowSizes = new List<float>();

        for (var frame = 0; frame < 60 * 12; frame++)
        {
            host.Step();
            // Keeps the nearest approach to each stop over twelve seconds; the order of the visits
            // is not checked.
            for (var i = 0; i < closest.Length; i++)
                closest[i] = Math.Min(closest[i], Vector3.Distance(marker.Transform.Position, marker.Stops[i]));
            glowSizes.Add(marker.Glow!.Transform.LocalScale.X);
        }

        Assert.Equal(3, closest.Length);
        Assert.All(closest, distance => Assert.True(distance < 0.01f, $"the marker came no closer than {distance} to a gate"));
        Assert.True(glowSizes.Max() > 1.7f && glowSizes.Min() < 1.1f, "the glow does not pulse");
    }

    [Fact]
    public void CameraStartsOverTheWholeHall()
    {
        using var host = new HeadlessHost(scenes: BuildList.Create());
        host.Runtime.Scenes.LoadScene(0);
        host.Step();

        var camera = host.Runtime.GetGlobal<CameraSet>().Main!;
        // The bounds are flat: their Y is the world's Z, which is why it is compared with the
        // floor's MinZ and MaxZ.
        var (min, max) = camera.VisibleBounds();
        var floor = host.Runtime.Scenes.FindObjectOfType<NavFloor>()!.WorldRect().Bounds();
        Assert.True(min.X <= floor.MinX && min.Y <= floor.MinZ && max.X >= floor.MaxX && max.Y >= floor.MaxZ,
            $"the view {min}..{max} does not hold the hall {floor}");
        Assert.NotNull(camera.GetComponent<TouchCameraController>());
        Assert.True(host.Runtime.GetGlobal<RenderSet>().Count > 100);
    }

    [Fact]
    public void ViewIsSavedOnQuitAndRestoredNextTime()
    {
        using var folder = new TemporaryFolder();
        // The inner block disposes of the first host before the second opens the same folder, so
        // the view can only pass between them through the saved files.
        using (var first = new HeadlessHost(dataFolder: folder.Path, scenes: BuildList.Create()))
        {
            first.Runtime.Scenes.LoadScene(0);
            first.Step();
            var camera = first.Runtime.GetGlobal<CameraSet>().Main!;
            camera.Transform.Position = new Vector3(5f, 20f, -3f);
            camera.OrthographicSize = 6f;
            // Quitting is what stores the view, so it has to come after the camera was moved and
            // before the host is disposed of.
            first.Runtime.Quit();
        }

        using var second = new HeadlessHost(dataFolder: folder.Path, scenes: BuildList.Create());
        second.Runtime.Scenes.LoadScene(0);
        second.Step();

        var restored = second.Runtime.GetGlobal<CameraSet>().Main!;
        Assert.Equal(new Vector3(5f, 20f, -3f), restored.Transform.Position);
        Assert.Equal(6f, restored.OrthographicSize);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-2f)]
    public void DamagedSavedViewLeavesTheFirstView(float size)
    {
        using var folder = new TemporaryFolder();
        using var host = new HeadlessHost(dataFolder: folder.Path, scenes: BuildList.Create());
        // The preferences are filled before the scene loads, so they are in place when the camera
        // starts. X and Z are sound and only the size is damaged.
        host.Runtime.Prefs.SetFloat(ViewMemory.XKey, 1f);
        host.Runtime.Prefs.SetFloat(ViewMemory.ZKey, 1f);
        host.Runtime.Prefs.SetFloat(ViewMemory.SizeKey, size);

        host.Runtime.Scenes.LoadScene(0);
        host.Step();

        var camera = host.Runtime.GetGlobal<CameraSet>().Main!;
        Assert.Equal(11f, camera.OrthographicSize);
        // The stored X was 1, so a camera still at 0 shows that one bad value discards the whole
        // saved view, not just the size.
        Assert.Equal(0f, camera.Transform.Position.X);
    }
}
