/*
 * Checks which lifecycle hooks components receive, and in what order, as a headless runtime is
 * stepped frame by frame. Each test builds game objects, attaches probes that write into one
 * journal, steps the host and compares the journal with the expected sequence. Several tests take
 * a first step and then clear the journal, so that the waking and starting hooks don't mix with
 * the hooks under test. Other tests cover searching by type, reparenting and a hook that throws.
 */
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

/// <summary>
/// xUnit doesn't run tests of one collection in parallel. That matters here because game objects
/// are created without being told which host they belong to.
/// </summary>
[Collection("Runtime")]
public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The journal is set before the probe is attached: on an active object Awake and OnEnable run
    /// inside AddComponent, and would otherwise be written to the probe's own list.
    /// </summary>
    private LifecycleProbe Probe(GameObject gameObject)
    {
        return (LifecycleProbe)gameObject.AddComponent(new LifecycleProbe { Journal = _journal });
    }

    [Fact]
    public void A_new_component_wakes_enables_then_starts_before_its_first_update()
    {
        var probe = new GameObject("a");
        Probe(probe);
        Assert.Equal(["a:Awake", "a:OnEnable"], _journal);

        // The first step adds Start, Update and LateUpdate; the second adds only Update and
        // LateUpdate, since Start runs once.
        _host.Step();
        _host.Step();

        Assert.Equal(["a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate", "a:Update", "a:LateUpdate"], _journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_enables_them_without_a_second_awake()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent);
        Probe(parent);
        Probe(child);
        _host.Step();
        _journal.Clear();

        parent.SetActive(false);
        // This step must leave no trace: neither probe is updated while the parent is inactive.
        _host.Step();
        // No step follows, so both OnEnable entries have to be written during this call.
        parent.SetActive(true);

        Assert.Equal(["parent:OnDisable", "child:OnDisable", "parent:OnEnable", "child:OnEnable"], _journal);
        Assert.True(child.ActiveInHierarchy);
    }

    [Fact]
    public void An_object_created_inactive_wakes_only_when_first_activated()
    {
        var holder = new GameObject("holder");
        // Only the holder is switched off. The inner object stays asleep because of its parent,
        // and wakes when the holder is activated.
        holder.SetActive(false);
        var inner = new GameObject("inner", holder);
        var probe = Probe(inner);
        _host.Step();
        Assert.Empty(_journal);

        holder.SetActive(true);
        _host.Step();

        Assert.Equal(["inner:Awake", "inner:OnEnable", "inner:Start", "inner:Update", "inner:LateUpdate"], _journal);
        Assert.True(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_then_disables_and_destroys_children_too()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent);
        Probe(parent);
        Probe(child);
        _host.Step();
        _journal.Clear();

        // Destroy only schedules the removal. The next step still runs Update and LateUpdate, then
        // OnDisable from parent to child, and last OnDestroy from child to parent.
        parent.Destroy();
        Assert.False(parent.IsDestroyed);
        Assert.Empty(_journal);
        _host.Step();

        Assert.Equal(
            ["parent:Update", "child:Update", "parent:LateUpdate", "child:LateUpdate",
             "parent:OnDisable", "child:OnDisable", "child:OnDestroy", "parent:OnDestroy"],
            _journal);
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        Assert.Empty(_host.Runtime.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void A_disabled_component_keeps_its_object_alive_but_gets_no_update()
    {
        var thing = new GameObject("thing");
        var probe = Probe(thing);
        _host.Step();
        _journal.Clear();
        probe.Enabled = false;

        // The disabled probe adds nothing in this step, and enabling it again brings OnEnable but
        // no second Start.
        _host.Step();
        probe.Enabled = true;
        _host.Step();

        Assert.Equal(["thing:OnDisable", "thing:OnEnable", "thing:Update", "thing:LateUpdate"], _journal);
    }

    [Fact]
    public void A_component_that_was_never_awake_is_not_told_it_is_destroyed()
    {
        var sleeping = new GameObject("sleeping");
        // Switched off before the probe is attached, so Awake never runs, and OnDestroy is
        // therefore left out as well.
        sleeping.SetActive(false);
        Probe(sleeping);
        sleeping.Destroy();
        _host.Step();
        Assert.Empty(_journal);
    }

    [Fact]
    public void Suspension_resumption_and_quitting_reach_every_active_component()
    {
        Probe(new GameObject("a"));
        var hidden = new GameObject("hidden");
        Probe(hidden);
        // This probe has already woken, so it still gets OnDestroy at quitting, but being inactive
        // it gets no Pause, Unpause, Quit or second OnDisable.
        hidden.SetActive(false);
        _host.Step();
        _journal.Clear();

        _host.Runtime.Suspend();
        // Both clocks are read after suspending, so the step that follows must not advance either
        // of them.
        var frameBefore = _host.Runtime.Time.FrameCount;
        var timeBefore = _host.Runtime.Time.Time;
        _host.Step();
        Assert.Equal(frameBefore, _host.Runtime.Time.FrameCount);
        Assert.Equal(timeBefore, _host.Runtime.Time.Time);
        _host.Runtime.Resume();
        _host.Runtime.Quit();

        Assert.Equal(["a:Pause", "a:Unpause", "a:Quit", "a:OnDisable", "a:OnDestroy", "hidden:OnDestroy"], _journal);
    }

    [Fact]
    public void Components_are_found_by_type_in_children_and_all_loaded_scenes()
    {
        var root = new GameObject("root");
        var inactive = new GameObject("inactive", root);
        inactive.SetActive(false);
        // The probed object sits two levels below the root, so the search has to go deeper than
        // direct children.
        Probe(new GameObject("deep", new GameObject("middle", root)));
        Probe(inactive);
        var survivor = new GameObject("survivor");
        Probe(survivor);
        _host.Runtime.Scenes.DontDestroyOnLoad(survivor);

        // The two are "deep" and "survivor", which is still found after DontDestroyOnLoad; the
        // third, counted below, sits on the inactive object.
        Assert.Equal(2, _host.Runtime.Scenes.FindObjectsOfType<LifecycleProbe>().Count);
        Assert.Equal(3, _host.Runtime.Scenes.FindObjectsOfType<LifecycleProbe>(includeInactive: true).Count);
        Assert.Equal("deep", root.GetComponentInChildren<LifecycleProbe>()!.Name);
        // Inactive objects are skipped even when the search starts at one of them.
        Assert.Null(inactive.GetComponentInChildren<LifecycleProbe>());
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_and_follows_the_new_parent()
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new(10, 0, 0);
        parent.Transform.Yaw = 90;
        var child = new GameObject("child");
        child.Transform.Position = new(10, 0, 5);

        child.SetParent(parent);
        Assert.Equal(10, child.Transform.Position.X, 3);
        Assert.Equal(5, child.Transform.Position.Z, 3);
        // The child stood 5 along Z from the parent at (10, 0, 0), so moving the parent to the
        // origin must carry it to (0, 0, 5).
        parent.Transform.Position = new(0, 0, 0);

        Assert.Equal(0, child.Transform.Position.X, 3);
        Assert.Equal(5, child.Transform.Position.Z, 3);
        // The child already hangs below this parent, so the call would close a loop in the
        // hierarchy.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void A_failing_hook_is_thrown_out_of_step_after_the_frame_finished()
    {
        var failing = new GameObject("failing").AddComponent<FailingOnUpdate>();
        Probe(new GameObject("other"));
        // The first step runs with Fail still off, which gets both objects started before the
        // failing frame.
        _host.Step();
        failing.Fail = true;
        _journal.Clear();

        // The exception is held until the frame is over: "other", created after the failing
        // object, still gets both of its updates, and then Step throws.
        var error = Assert.Throws<InvalidOperationException>(_host.Step);

        Assert.Equal("boom", error.Message);
        Assert.Equal(["other:Update", "other:LateUpdate"], _journal);
    }

    private sealed class FailingOnUpdate : Component
    {
        public bool Fail { get; set; }

        protected override void Update()
        {
            if (Fail)
                throw new InvalidOperationException("boom");
        }
    }
}
