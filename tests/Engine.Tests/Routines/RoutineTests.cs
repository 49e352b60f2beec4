/*
 * Tests routines: enumerators that a component starts and the host resumes frame by frame,
 * according to what they yield. Most tests start one on the owner component, step the host by 0.1
 * s a frame and read the journal, a list of notes written by both the routines and the owner.
 * StartRoutine runs the body at once up to its first yield, so notes can appear before any step.
 * Later tests cover how routines end and when a Routine object may be used again. The "Runtime"
 * collection keeps these tests from running in parallel with others that make a host.
 */
using System.Collections;
using Engine.Hosting;
using Engine.Routines;
using Engine.Scenes;

namespace Engine.Tests.Routines;

[Collection("Runtime")]
public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new(stepSeconds: 0.1f);
    private readonly List<string> _journal = new();
    private readonly Host _owner;

    public RoutineTests()
    {
        // Field initialisers run before this body, so the host already exists when the owner is
        // created.
        _owner = new GameObject("owner").AddComponent<Host>();
        _owner.Journal = _journal;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Steps frame by frame and returns the frame numbers at which each note first appeared.</summary>
    private Dictionary<string, long> RunFrames(int frames)
    {
        var seen = new Dictionary<string, long>();
        for (var i = 0; i < frames; i++)
        {
            _host.Step();
            // The whole journal is read again after each step, and TryAdd keeps the first frame
            // for a note. A note written before the first step is therefore recorded under frame
            // 1, and a repeated note keeps its earliest frame.
            foreach (var note in _journal)
                seen.TryAdd(note, _host.Runtime.Time.FrameCount);
        }
        return seen;
    }

    private IEnumerator Waits(object? wait, string label)
    {
        _journal.Add(label + ":before");
        yield return wait;
        _journal.Add(label + ":after");
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait()
    {
        _owner.StartRoutine(Waits(null, "r"));
        Assert.Equal(["r:before"], _journal);
    }

    [Theory]
    [InlineData("next frame", 1)]
    [InlineData("seconds", 3)]       // 0.25 s of game time at 0.1 s per frame
    [InlineData("realtime", 3)]      // the manual wall clock moves 0.1 s per frame
    [InlineData("until", 4)]         // the condition holds from frame 4
    [InlineData("while", 4)]
    public void Each_kind_of_wait_resumes_on_the_frame_it_asks_for(string kind, long expectedFrame)
    {
        // A plain null is what a routine yields to wait for the next frame, so this case passes no
        // wait object.
        object wait = kind switch
        {
            "next frame" => null!,
            "seconds" => new WaitForSeconds(0.25f),
            "realtime" => new WaitForSecondsRealtime(0.25f),
            "until" => new WaitUntil(() => _host.Runtime.Time.FrameCount >= 4),
            "while" => new WaitWhile(() => _host.Runtime.Time.FrameCount < 4),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        _owner.StartRoutine(Waits(wait, "r"));
        // Eight frames are more than any case needs; a wait that never ends fails here because its
        // key is missing.
        Assert.Equal(expectedFrame, RunFrames(8)["r:after"]);
    }

    [Fact]
    public void Game_time_waits_stand_still_while_time_is_scaled_to_zero_but_realtime_waits_do_not()
    {
        // At a scale of zero game time gains nothing per frame, so 0.25 s never pass, while the
        // wall clock still reaches 0.3 s on frame 3.
        _host.Runtime.Time.TimeScale = 0;
        _owner.StartRoutine(Waits(new WaitForSeconds(0.25f), "game"));
        _owner.StartRoutine(Waits(new WaitForSecondsRealtime(0.25f), "real"));
        var seen = RunFrames(10);
        Assert.False(seen.ContainsKey("game:after"));
        Assert.Equal(3, seen["real:after"]);
    }

    [Fact]
    public void End_of_frame_resumes_after_every_late_update_of_the_same_frame()
    {
        _host.Step();
        _journal.Clear();
        _owner.RecordUpdates = true;
        // Started between two steps, so the end it waits for is that of the next step, after the
        // owner's Update and LateUpdate.
        _owner.StartRoutine(Waits(WaitForEndOfFrame.Instance, "r"));
        _host.Step();
        Assert.Equal(["r:before", "update", "late", "r:after"], _journal);
    }

    [Fact]
    public void A_routine_can_wait_for_another_and_for_a_nested_enumerator()
    {
        IEnumerator Outer()
        {
            // StartRoutine returns the Routine, and yielding that waits for it to end. The
            // enumerator yielded further down was never started; the outer routine runs it as part
            // of itself.
            yield return _owner.StartRoutine(Waits(new WaitForSeconds(0.15f), "inner"));
            _journal.Add("outer:after routine");
            yield return Waits(null, "nested");
            _journal.Add("outer:end");
        }
        var outer = _owner.StartRoutine(Outer());
        var seen = RunFrames(6);

        Assert.Equal(["inner:before", "inner:after", "outer:after routine", "nested:before", "nested:after", "outer:end"], _journal);
        // Only the order is fixed here: the outer routine may go on in the very frame in which the
        // inner one ends, or later.
        Assert.True(seen["inner:after"] <= seen["outer:after routine"]);
        Assert.True(seen["nested:before"] < seen["nested:after"]);
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void A_routine_can_wait_for_a_task()
    {
        var source = new TaskCompletionSource();
        _owner.StartRoutine(Waits(source.Task, "task"));
        RunFrames(3);
        Assert.DoesNotContain("task:after", _journal);
        // The task is completed between frames, and one frame must be enough for the routine to
        // notice.
        source.SetResult();
        RunFrames(1);
        Assert.Contains("task:after", _journal);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void Routines_end_with_their_owner_or_when_stopped(string how)
    {
        var routine = _owner.StartRoutine(Waits(new WaitForSeconds(0.25f), "r"));
        switch (how)
        {
            case "deactivate": _owner.GameObject.SetActive(false); break;
            case "destroy": _owner.GameObject.Destroy(); break;
            case "stop": _owner.StopRoutine(routine); break;
        }
        // Five frames are 0.5 s, twice the wait, so a routine that was still alive would have
        // written its note by now.
        RunFrames(5);
        Assert.DoesNotContain("r:after", _journal);
        // WasStopped tells a routine that was cut short from one that ran to its end; IsDone alone
        // is true for both.
        Assert.True(routine.IsDone && routine.WasStopped);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_that_hides_its_own_object_ends_at_its_next_wait(bool waitsAgain)
    {
        IEnumerator HidesItself()
        {
            yield return new WaitForSeconds(0.3f);
            _owner.GameObject.SetActive(false);
            _journal.Add("hidden");
            // Without another yield the body runs on to its end, since an enumerator gives up
            // control only at a yield.
            if (waitsAgain)
                yield return null;
            _journal.Add("went on");
        }
        _owner.StartRoutine(HidesItself());

        _host.StepFrames(10);

        // What runs up to the next wait runs (that is one step of the routine); nothing after it.
        Assert.Equal(waitsAgain ? ["hidden"] : ["hidden", "went on"], _journal);
    }

    [Fact]
    public void A_throwing_routine_ends_and_the_failure_leaves_step()
    {
        IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        var routine = _owner.StartRoutine(Throws());
        // The routine passes its first yield when started, so the exception is thrown inside Step
        // and not inside StartRoutine.
        var error = Assert.Throws<InvalidOperationException>(_host.Step);
        Assert.Equal("routine broke", error.Message);
        Assert.True(routine.IsDone);
        // A second step must not throw: the failed routine is no longer resumed.
        _host.Step();
    }

    [Theory]
    [InlineData("update", 3)]       // set in frame 2's Update: resumes in the routine phase of frame 3
    [InlineData("before wait", 1)]  // already set when yielded: resumes on the next frame
    public void A_signal_wait_resumes_in_the_frame_after_it_is_set_and_is_not_counted_while_it_waits(string when, long expectedFrame)
    {
        var signal = new WaitForSignal();
        if (when == "before wait")
            signal.Set();
        _owner.StartRoutine(Waits(signal, "r"));
        // Read before any step. A routine waiting on an unset signal is not in the scheduler's
        // count, so it is 0; with the signal already set, the routine is due next frame and counts
        // as 1.
        var waiting = _host.Runtime.Routines.Count;
        _owner.OnUpdate = () =>
        {
            if (_host.Runtime.Time.FrameCount == 2)
                signal.Set();
        };
        var seen = RunFrames(4);

        Assert.Equal(expectedFrame, seen["r:after"]);
        Assert.Equal(when == "before wait" ? 1 : 0, waiting);
    }

    [Fact]
    public void Setting_the_signal_of_a_stopped_routine_resumes_nothing_even_once_it_is_started_over()
    {
        var signal = new WaitForSignal();
        var routine = _owner.StartRoutine(Waits(signal, "first"));
        _owner.StopRoutine(routine);
        // The same Routine object now runs another body, so a signal that still pointed at it
        // could wake the wrong wait. Arriving on frame 3, after the full 0.25 s, shows that
        // "second" was not resumed early.
        var again = _owner.RestartRoutine(routine, Waits(new WaitForSeconds(0.25f), "second"));
        signal.Set();
        var seen = RunFrames(5);

        Assert.Same(routine, again);
        Assert.DoesNotContain("first:after", _journal);
        Assert.Equal(3, seen["second:after"]);
    }

    [Fact]
    public void Restart_reuses_an_ended_routine_and_makes_a_new_one_while_the_old_one_is_still_held()
    {
        var ended = _owner.StartRoutine(Waits(null, "a"));
        RunFrames(2);
        // "a" has ended and the scheduler has let go of it, so its object is taken again for "b".
        var reused = _owner.RestartRoutine(ended, Waits(null, "b"));
        // Stopped while it waits for a frame, it stays in the scheduler's list until that frame.
        _owner.StopRoutine(reused);
        // The stopped routine is still held, so "c" needs a new object. "b" never resumes, which
        // is why the journal has no "b:after".
        var whileHeld = _owner.RestartRoutine(reused, Waits(null, "c"));
        Routine? fromInside = null;
        Routine? self = null;
        IEnumerator RestartsItself()
        {
            // This wait is needed: the body runs up to here inside RestartRoutine, before its
            // result is assigned to self. After it, self holds this very routine.
            yield return null;
            // Still running here: starting it over now would resume it twice.
            fromInside = _owner.RestartRoutine(self, Waits(null, "e"));
        }
        RunFrames(2);
        // "c" ended during the two frames before, so its object is free to be used again.
        self = _owner.RestartRoutine(whileHeld, RestartsItself());
        RunFrames(3);

        Assert.Same(ended, reused);
        Assert.NotSame(reused, whileHeld);
        Assert.Same(whileHeld, self);
        Assert.NotNull(fromInside);
        Assert.NotSame(self, fromInside);
        Assert.Equal(["a:before", "a:after", "b:before", "c:before", "c:after", "e:before", "e:after"], _journal);
    }

    [Fact]
    public void An_end_of_frame_call_runs_after_late_update_and_started_again_in_its_routine_allocates_nothing()
    {
        _owner.RecordUpdates = true;
        var calls = 0;
        // Made once, outside the frames, so that running it again needs no new object.
        var call = new EndOfFrameCall(() =>
        {
            calls++;
            if (_owner.RecordUpdates)
                _journal.Add("call");
        });
        Routine? routine = null;
        _owner.OnUpdate = () =>
        {
            // True when there is no routine yet or the last one has ended. The call ends in its
            // own frame, so each Update starts it once more.
            if (routine is not { IsDone: false })
                routine = _owner.RestartRoutine(routine, call.Rewound());
        };
        _host.Step();
        Assert.Equal(["update", "late", "call"], _journal);
        var first = routine;
        // Recording stops before measuring, because a growing journal would allocate memory of its
        // own.
        _owner.RecordUpdates = false;
        // Warm-up frames, so that costs of the first few runs do not fall into the measured
        // stretch.
        _host.StepFrames(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.StepFrames(50);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 1 + 20 + 50 frames with one call each; without this check, a call that had stopped
        // running would also allocate nothing.
        Assert.Equal(71, calls);
        Assert.Same(first, routine);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The component that owns the routines under test. It notes its own updates only when asked,
    /// so other tests see just the routines' notes, and it runs OnUpdate after the "update" note,
    /// which lets a test act from inside a frame.
    /// </summary>
    private sealed class Host : Component
    {
        public List<string> Journal { get; set; } = new();
        public bool RecordUpdates { get; set; }
        public Action? OnUpdate { get; set; }

        protected override void Update()
        {
            if (RecordUpdates) Journal.Add("update");
            OnUpdate?.Invoke();
        }

        protected override void LateUpdate()
        {
            if (RecordUpdates) Journal.Add("late");
        }
    }
}
