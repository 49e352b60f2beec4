/*
 * Checks the two start-up passes and the teardown of Initializer. ListInitiation runs inside Init
 * itself, while ThreadInitiationList is spread over later frames under a budget of about 100 ms,
 * after which Initialized is raised. The nested Part stands in for a scene component: it writes to
 * the shared _journal, notes the frame it ran in and moves a manual clock instead of really
 * working. Tests fill the lists, call Init or a teardown, step the host and compare journal and
 * frames.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.Timing;
using Mirt.Initialization;

namespace Mirt.Tests.Initialization;

[Collection("Runtime")]
public sealed class InitializerTests : IDisposable
{
    private readonly HeadlessHost _host = new(stepSeconds: 0.05f);
    private readonly Initializer _initializer;
    private readonly List<string> _journal = new();
    private readonly List<long> _initializedFrames = new();

    // A wall clock that frames do not move: only the components' own work does.
    private readonly ManualClock _workClock = new(HeadlessHost.DefaultStartUtc);

    public InitializerTests()
    {
        _initializer = new GameObject("scene initialiser").AddComponent<Initializer>();
        // Initialized is a static event, so the host field must already have set up its runtime
        // when this handler is added. The handler is not removed in Dispose; a test below shows
        // that it does not carry over to the next runtime.
        Initializer.Initialized += OnInitialized;
    }

    public void Dispose() => _host.Dispose();

    private long Frame => _host.Runtime.Time.FrameCount;

    private void OnInitialized() => _initializedFrames.Add(Frame);

    /// <summary>
    /// Parts are named p0, p1 and so on in list order, and share one journal, so the journal shows
    /// the order of calls across lists.
    /// </summary>
    private Part[] Parts(int count, double milliseconds, IClock clock) =>
        Enumerable.Range(0, count).Select(i => new Part("p" + i, milliseconds, clock, _journal, () => Frame)).ToArray();

    /// <summary>
    /// Init is called in frame 0 and the second pass starts in frame 1. With five parts of 60 ms,
    /// p0 starts at 0 ms and p1 at 60 ms; 120 ms are then gone, so p2 and p3 run in frame 2 and p4
    /// in frame 3. Initialized follows one frame after the last part, here in frame 4. Parts of 0
    /// ms never use up the budget and share frame 1.
    /// </summary>
    [Theory]
    [InlineData(0, 60, new long[0], 2)]                     // nothing to do: raised two frames after Init
    [InlineData(5, 60, new long[] { 1, 1, 2, 2, 3 }, 4)]    // the third finds 120 ms gone and waits
    [InlineData(5, 30, new long[] { 1, 1, 1, 1, 2 }, 3)]    // 120 ms are gone only before the fifth
    [InlineData(3, 101, new long[] { 1, 2, 3 }, 4)]         // each one alone is over the budget
    [InlineData(4, 0, new long[] { 1, 1, 1, 1 }, 2)]
    public void The_second_pass_spends_about_a_hundred_milliseconds_per_frame(
        int count, double milliseconds, long[] expectedFrames, long expectedInitializedFrame)
    {
        var parts = Parts(count, milliseconds, _workClock);
        // Time measured on this clock stands still between frames, so only the parts' own
        // milliseconds count against the budget.
        _initializer.WallClock = () => _workClock.UtcNow;
        _initializer.ThreadInitiationList = parts;

        _initializer.Init();
        _host.StepFrames(6);

        Assert.Equal(expectedFrames, parts.Select(p => p.InitFrame));
        Assert.Equal([expectedInitializedFrame], _initializedFrames);
    }

    [Fact]
    public void The_wait_for_a_frame_counts_towards_the_budget()
    {
        // Frames of 50 ms on the runtime's own clock: after one 60 ms component, 110 ms have gone.
        var parts = Parts(3, 60, _host.Clock);
        // WallClock keeps its default here, unlike in the theory above, so the time of the frames
        // themselves is measured too and only one part fits into a frame.
        _initializer.ThreadInitiationList = parts;

        _initializer.Init();
        _host.StepFrames(5);

        Assert.Equal([1L, 2, 3], parts.Select(p => p.InitFrame));
        Assert.Equal([4L], _initializedFrames);
    }

    [Fact]
    public void The_first_pass_runs_in_list_order_before_init_returns_and_before_the_second_pass()
    {
        _initializer.ListInitiation = [new Part("a", 0, _workClock, _journal, () => Frame), new Part("b", 0, _workClock, _journal, () => Frame)];
        _initializer.ThreadInitiationList = [new Part("c", 0, _workClock, _journal, () => Frame)];

        _initializer.Init();
        // No frame has been stepped yet, so "a" and "b" can only have run inside the Init call.
        Assert.Equal(["a", "b"], _journal);

        _host.StepFrames(2);
        Assert.Equal(["a", "b", "c"], _journal);
    }

    [Fact]
    public void A_failing_component_of_the_second_pass_stops_it_and_initialized_is_never_raised()
    {
        var parts = Parts(3, 0, _workClock);
        parts[1].Fails = true;
        _initializer.ThreadInitiationList = parts;

        _initializer.Init();
        // The exception is thrown while a frame runs and comes out of StepFrames, not out of Init.
        // The further five frames show that the pass does not resume with p2.
        var failure = Assert.Throws<InvalidOperationException>(() => _host.StepFrames(5));
        _host.StepFrames(5);

        Assert.Equal("p1 failed", failure.Message);
        // p1 appears although it failed, because a Part writes its name before it throws.
        Assert.Equal(["p0", "p1"], _journal);
        Assert.Empty(_initializedFrames);
    }

    [Fact]
    public void A_failing_component_of_the_first_pass_fails_init_before_anything_of_the_second_pass()
    {
        var first = Parts(2, 0, _workClock);
        first[0].Fails = true;
        _initializer.ListInitiation = first;
        _initializer.ThreadInitiationList = [new Part("later", 0, _workClock, _journal, () => Frame)];

        // The first pass runs within the call, so its exception reaches the caller directly. p1
        // and "later" are then never started, even when frames go on.
        Assert.Throws<InvalidOperationException>(_initializer.Init);
        _host.StepFrames(5);

        Assert.Equal(["p0"], _journal);
        Assert.Empty(_initializedFrames);
    }

    [Fact]
    public void Every_init_raises_initialized_once_and_a_handler_may_leave_while_it_is_called()
    {
        var leaverCalls = 0;
        void Leaver()
        {
            leaverCalls++;
            // Unsubscribing during the raise must neither break it nor keep other handlers from
            // being called.
            Initializer.Initialized -= Leaver;
        }
        Initializer.Initialized += Leaver;

        _initializer.Init();
        _host.StepFrames(3);
        _initializer.Init();
        _host.StepFrames(3);

        Assert.Equal(1, leaverCalls);
        // The first Init is called in frame 0 and raises in frame 2; the second is called in frame
        // 3 and raises in frame 5.
        Assert.Equal([2L, 5], _initializedFrames);
    }

    [Fact]
    public void Initialized_belongs_to_one_runtime()
    {
        // The constructor subscribed while this host was current. The test class is disposed after
        // the test as well, so HeadlessHost has to accept a second Dispose.
        _host.Dispose();
        using var next = new HeadlessHost();
        var initializer = new GameObject("next initialiser").AddComponent<Initializer>();

        initializer.Init();
        next.StepFrames(3);

        Assert.Empty(_initializedFrames);
    }

    [Fact]
    public void Destroy_tears_everything_down_at_once_in_list_order()
    {
        _initializer.DestroyableList = Parts(3, 60, _workClock);

        _initializer.Destroy();

        // No frame was stepped: all 180 ms of work were done in one call, without regard to the
        // budget.
        Assert.Equal(["p0:destroy", "p1:destroy", "p2:destroy"], _journal);
    }

    [Fact]
    public void The_spread_teardown_keeps_the_budget_and_raises_nothing()
    {
        var parts = Parts(4, 60, _workClock);
        _initializer.WallClock = () => _workClock.UtcNow;
        _initializer.DestroyableList = parts;

        var teardown = _initializer.DestroyAsync();
        _host.StepFrames(2);
        // All four parts are torn down after frame 2, two per frame at 60 ms each, but the
        // operation only reports done one frame later.
        Assert.False(teardown.IsDone);
        _host.StepFrames(1);

        Assert.Equal([1L, 1, 2, 2], parts.Select(p => p.DestroyFrame));
        Assert.True(teardown.IsDone);
        Assert.Empty(_initializedFrames);
    }

    /// <summary>A scene component whose work takes a given time on a wall clock.</summary>
    private sealed class Part(string name, double milliseconds, IClock clock, List<string> journal, Func<long> frame)
        : IInitiation, IThreadInitiation, IDestroyable
    {
        public bool Fails { get; set; }

        /// <summary>
        /// -1 means that Init has not run, which keeps it apart from frame 0.
        /// </summary>
        public long InitFrame { get; private set; } = -1;

        public long DestroyFrame { get; private set; } = -1;

        public void Init()
        {
            journal.Add(name);
            InitFrame = frame();
            Work();
            if (Fails)
                throw new InvalidOperationException(name + " failed");
        }

        public void Destroy()
        {
            journal.Add(name + ":destroy");
            DestroyFrame = frame();
            Work();
        }

        private void Work()
        {
            // Work is simulated by moving the clock forward, so no test really waits. With any
            // other kind of clock a Part takes no time.
            if (clock is ManualClock manual)
                manual.Advance(TimeSpan.FromMilliseconds(milliseconds));
        }
    }
}
