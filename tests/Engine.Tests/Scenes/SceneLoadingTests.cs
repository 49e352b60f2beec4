/*
 * Checks how scenes are loaded in the background, swapped in and refused. The constructor gives
 * the host two scene builders, and their place in that list is the index the load calls take: 0
 * for Start, 1 for Game. A builder is an iterator that is advanced as the host steps and reports
 * its progress through the context, while probes on its objects record when those wake or are
 * destroyed. Setting AllowSceneActivation to false holds a load before the swap, so a test can
 * look at the state in between.
 */
using System.Collections;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

[Collection("Runtime")]
public sealed class SceneLoadingTests : IDisposable
{
    private readonly List<string> _journal = new();
    private readonly HeadlessHost _host;

    public SceneLoadingTests()
    {
        // Start builds its single object without yielding; Game spreads three objects over three
        // frames.
        _host = new HeadlessHost(scenes: [new ProbeScene("Start", "start", 1, _journal), new ProbeScene("Game", "game", 3, _journal)]);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_held_background_load_builds_over_frames_waits_at_ninety_percent_then_swaps_scenes()
    {
        _host.Runtime.Scenes.LoadScene(0);
        var survivor = new GameObject("survivor");
        survivor.AddComponent<LifecycleProbe>().Journal = _journal;
        _host.Runtime.Scenes.DontDestroyOnLoad(survivor);
        _journal.Clear();

        var load = _host.Runtime.Scenes.LoadSceneAsync(1);
        load.AllowSceneActivation = false;
        var progress = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            _host.Step();
            progress.Add(load.Progress);
        }

        // The builder's own progress is scaled by 0.9: 1/3 gives 0.3, 2/3 gives 0.6 and 3/3 gives
        // 0.9, where it stays until activation is allowed.
        Assert.Equal([1f / 3 * 0.9f, 2f / 3 * 0.9f, 0.9f, 0.9f, 0.9f, 0.9f], progress, new ApproximateComparer());
        Assert.False(load.IsDone);
        Assert.DoesNotContain("game:Awake", _journal);
        Assert.Equal("Start", _host.Runtime.Scenes.ActiveScene.Name);

        load.AllowSceneActivation = true;
        // One step is enough for the swap once the scene is built and activation allowed.
        _host.Step();

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Game", _host.Runtime.Scenes.ActiveScene.Name);
        Assert.Contains("start:OnDestroy", _journal);
        Assert.Contains("game:Awake", _journal);
        // The old scene's objects must be gone before the new scene's objects wake.
        Assert.True(_journal.IndexOf("start:OnDestroy") < _journal.IndexOf("game:Awake"));
        Assert.DoesNotContain("survivor:OnDestroy", _journal);
        Assert.False(survivor.IsDestroyed);
        // Each probe scene marks only its first object, so a single marker means that Game's is
        // present and Start's is gone.
        Assert.Single(_host.Runtime.Scenes.FindObjectsOfType<ProbeMarker>());
    }

    [Fact]
    public void Objects_made_during_a_load_outside_the_builder_join_the_running_scene()
    {
        _host.Runtime.Scenes.LoadScene(0);
        var load = _host.Runtime.Scenes.LoadSceneAsync(1);
        load.AllowSceneActivation = false;
        // Runs the builder up to its first yield, so the next object is created in the middle of a
        // load but outside the builder.
        _host.Step();
        var bystander = new GameObject("bystander");
        Assert.Equal("Start", bystander.Scene.Name);
    }

    [Fact]
    public void An_object_a_loading_scene_builds_and_keeps_for_good_comes_alive_while_the_scene_still_loads()
    {
        // Needs a host of its own, because the scene list is handed over when a host is
        // constructed.
        using var host = new HeadlessHost(scenes: [new KeepingScene(_journal)]);
        var load = host.Runtime.Scenes.LoadSceneAsync(0);
        load.AllowSceneActivation = false;

        // Three steps cover the builder's two yields and its end, yet the load stays held.
        host.StepFrames(3);

        Assert.False(load.IsDone);
        Assert.Contains("kept:Awake", _journal);
        Assert.Contains("kept:OnEnable", _journal);
    }

    [Fact]
    public void Loading_a_scene_outside_the_build_list_or_twice_at_once_is_refused_clearly()
    {
        var missing = Assert.Throws<ArgumentOutOfRangeException>(() => _host.Runtime.Scenes.LoadSceneAsync(5));
        Assert.Contains("no scene 5", missing.Message);
        _host.Runtime.Scenes.LoadSceneAsync(0);
        // The first load is still pending, as no step has run since it was requested.
        Assert.Throws<InvalidOperationException>(() => _host.Runtime.Scenes.LoadSceneAsync(1));
    }

    private sealed class ApproximateComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) < 1e-4f;
        /// <summary>
        /// Two floats within the tolerance count as equal and must then share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }

    private sealed class ProbeMarker : Component;

    /// <summary>A scene whose builder makes an object, such as a loading screen, that must run at once and outlive it.</summary>
    private sealed class KeepingScene(List<string> journal) : ISceneBuilder
    {
        public string Name => "Keeping";

        public IEnumerator Build(SceneBuildContext context)
        {
            var kept = new GameObject("kept");
            // The journal is set only after attaching, yet the test expects "kept:Awake" in it, so
            // the probe must not wake inside AddComponent while a scene is being built.
            kept.AddComponent<LifecycleProbe>().Journal = journal;
            // Takes the object out of the loading scene, which lets it wake while activation is
            // still held.
            context.Runtime.Scenes.DontDestroyOnLoad(kept);
            yield return null;
            yield return null;
        }
    }

    /// <summary>A scene that builds one probed object per frame.</summary>
    private sealed class ProbeScene(string name, string label, int steps, List<string> journal) : ISceneBuilder
    {
        public string Name => name;

        public IEnumerator Build(SceneBuildContext context)
        {
            for (var i = 0; i < steps; i++)
            {
                var thing = new GameObject($"{label}{i}");
                var probe = thing.AddComponent<LifecycleProbe>();
                probe.Journal = journal;
                probe.Label = label;
                if (i == 0)
                    thing.AddComponent<ProbeMarker>();
                context.Progress = (i + 1f) / steps;
                // Skipping the yield after the last object makes the build take exactly as many
                // frames as steps: three steps yield twice.
                if (i < steps - 1)
                    yield return null;
            }
        }
    }
}
