/*
 * Checks how a sequence lays tweens, pauses and callbacks on one timeline, and how loops, nesting
 * and kills act on it. Each test builds a sequence from tweens of _x and _y, steps the headless
 * host, and compares the values seen after each frame or the lines left in _journal. The tweens
 * are linear, so the expected numbers follow directly from the elapsed time.
 */
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

[Collection("Runtime")]
public sealed class SequenceTests : IDisposable
{
    /// <summary>
    /// A quarter second is exact in binary, so frame times add up without rounding and the values
    /// can be compared exactly.
    /// </summary>
    private readonly HeadlessHost _host = new(stepSeconds: 0.25f);
    private readonly List<string> _journal = new();
    private float _x;
    private float _y;

    private TweenManager Tweens => _host.Runtime.Tweens;

    public void Dispose() => _host.Dispose();

    private Tweener<float> X(float to, float duration) =>
        Tweens.To(() => _x, v => _x = v, to, duration).SetEase(Ease.Linear);

    private Tweener<float> Y(float to, float duration) =>
        Tweens.To(() => _y, v => _y = v, to, duration).SetEase(Ease.Linear);

    /// <summary>
    /// Steps the host and records both values after each frame, so the first entry is the state at
    /// 0.25 seconds, not at zero.
    /// </summary>
    private List<(float X, float Y)> Frames(int count)
    {
        var values = new List<(float, float)>();
        for (var i = 0; i < count; i++)
        {
            _host.Step();
            values.Add((_x, _y));
        }
        return values;
    }

    [Fact]
    public void Appended_tweens_play_one_after_another_and_joined_ones_together()
    {
        Tweens.Sequence()
            .Append(X(1f, 0.5f))
            .Append(X(3f, 0.5f))
            .Join(Y(1f, 0.25f));

        // X takes frames 1 and 2 to reach 1, then goes on to 3 from there. Y starts with the
        // second X tween, at 0.5 seconds, and is done in frame 3. The fifth frame shows that the
        // values rest.
        Assert.Equal([(0.5f, 0f), (1f, 0f), (2f, 1f), (3f, 1f), (3f, 1f)], Frames(5));
    }

    [Fact]
    public void Intervals_and_callbacks_take_their_place_on_the_timeline()
    {
        var sequence = Tweens.Sequence()
            .AppendCallback(() => _journal.Add($"start {_x}"))
            .Append(X(1f, 0.5f))
            .AppendCallback(() => _journal.Add($"moved {_x}"))
            .AppendInterval(0.5f)
            .AppendCallback(() => _journal.Add("waited"))
            .OnComplete(() => _journal.Add("complete"));

        // The half-second tween and the half-second interval make 1; callbacks add no length.
        Assert.Equal(1f, sequence.Duration);
        // Three frames reach 0.75 seconds, past the move but short of the end of the interval at
        // 1.
        _host.StepFrames(3);
        Assert.Equal(["start 0", "moved 1"], _journal);

        _host.StepFrames(3);
        Assert.Equal(["start 0", "moved 1", "waited", "complete"], _journal);
    }

    [Fact]
    public void A_frame_that_jumps_past_several_tweens_plays_them_in_order()
    {
        // One step of five seconds covers both one-second tweens, so the whole sequence plays
        // within a single frame.
        using var slow = new HeadlessHost(stepSeconds: 5f);
        var tweens = slow.Runtime.Tweens;
        var x = 0f;
        var seen = new List<float>();
        tweens.Sequence()
            .Append(tweens.To(() => x, v => x = v, 1f, 1f))
            .AppendCallback(() => seen.Add(x))
            .Append(tweens.To(() => x, v => x = v, 5f, 1f))
            .AppendCallback(() => seen.Add(x));

        slow.Step();

        // The first callback must see 1, which requires the first tween to be finished before the
        // second one begins.
        Assert.Equal([1f, 5f], seen);
        Assert.Equal(5f, x);
    }

    [Fact]
    public void Restart_loops_rewind_the_timeline_and_call_the_callbacks_each_round()
    {
        var rounds = 0;
        Tweens.Sequence()
            .Append(X(1f, 0.5f))
            .AppendCallback(() => rounds++)
            .SetLoops(2);

        // Frame 2 lands on the boundary at 0.5 seconds and already shows the second round's start,
        // 0, yet the callback at the end of the first round still counts.
        Assert.Equal([(0.5f, 0f), (0f, 0f), (0.5f, 0f), (1f, 0f)], Frames(4));
        Assert.Equal(2, rounds);
    }

    [Fact]
    public void Yoyo_loops_play_the_timeline_backwards()
    {
        Tweens.Sequence()
            .Append(X(1f, 0.5f))
            .Append(Y(1f, 0.5f))
            .SetLoops(2, LoopType.Yoyo);

        // Going back undoes the tweens in reverse order: Y returns to 0 in frames 5 and 6 before X
        // moves in 7 and 8.
        Assert.Equal([(0.5f, 0f), (1f, 0f), (1f, 0.5f), (1f, 1f), (1f, 0.5f), (1f, 0f), (0.5f, 0f), (0f, 0f)], Frames(8));
    }

    [Fact]
    public void A_delayed_sequence_inside_a_sequence_plays_on_the_outer_timeline()
    {
        var inner = Tweens.Sequence().Append(Y(1f, 0.5f)).SetDelay(0.25f);
        Tweens.Sequence().Append(X(1f, 0.25f)).Append(inner);

        // X ends at 0.25 seconds, the inner delay lasts until 0.5, and Y then needs two frames to
        // reach 1.
        Assert.Equal([(1f, 0f), (1f, 0f), (1f, 0.5f), (1f, 1f)], Frames(4));
    }

    [Fact]
    public void Killing_a_sequence_stops_the_tweens_inside_it()
    {
        var inside = X(1f, 1f);
        var sequence = Tweens.Sequence().Append(inside).OnComplete(() => _journal.Add("complete"));
        _host.Step();

        sequence.Kill();
        _host.StepFrames(4);

        Assert.Equal(0.25f, _x);
        Assert.True(inside.IsKilled);
        Assert.Empty(_journal);
    }

    [Fact]
    public void Killing_a_sequence_with_complete_finishes_every_tween_in_it()
    {
        var sequence = Tweens.Sequence().Append(X(1f, 1f)).Append(Y(2f, 1f)).OnComplete(() => _journal.Add("complete"));
        _host.Step();

        sequence.Kill(complete: true);

        // The Y tween had not begun when the sequence was killed, yet it too is taken to its end
        // value.
        Assert.Equal((1f, 2f), (_x, _y));
        Assert.Equal(["complete"], _journal);
    }

    [Fact]
    public void A_callback_may_kill_its_own_sequence()
    {
        Tweens.Sequence()
            .Append(X(1f, 0.25f))
            .AppendCallback(() => Tweens.KillAll())
            .Append(Y(1f, 0.25f));

        _host.StepFrames(3);

        // The callback falls at 0.25 seconds, exactly where the Y tween would begin, so Y staying
        // 0 shows that the kill takes effect at once.
        Assert.Equal((1f, 0f), (_x, _y));
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_delay()
    {
        var calls = 0;
        Tweens.DelayedCall(0.5f, () => calls++);

        _host.Step();
        Assert.Equal(0, calls);
        // The delay is up after the first of these frames; the other two show that the call is not
        // repeated.
        _host.StepFrames(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Only_new_tweens_go_into_an_unstarted_sequence()
    {
        var started = X(1f, 1f);
        var sequence = Tweens.Sequence();
        var placed = X(2f, 1f);
        sequence.Append(placed);
        _host.Step();
        // Created after the step, so it has not started and its refusal below comes from the
        // endless loops alone.
        var endless = Y(1f, 1f).SetLoops(-1);

        Assert.Throws<InvalidOperationException>(() => sequence.Append(X(1f, 1f)));
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(started));
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(endless));
        // A tween that already belongs to a sequence cannot be placed in a second one.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(placed));
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().SetEase(Ease.InQuad));
    }
}
