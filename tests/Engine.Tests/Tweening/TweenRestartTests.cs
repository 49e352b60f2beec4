/*
 * Checks that a finished, killed or running tweener can be sent off again with Restart, which
 * takes a new end value and starts from where the value stands. The tests step a headless host and
 * read the gauge after each frame. They also watch the manager's bookkeeping: a restarted tween
 * must be listed once, be found by its target, and drop out again on completion.
 */
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>One tweener played again and again, as a figure's turns are.</summary>
[Collection("Runtime")]
public sealed class TweenRestartTests : IDisposable
{
    private readonly HeadlessHost _host = new(stepSeconds: 0.25f);
    private readonly Gauge _gauge = new();

    private TweenManager Tweens => _host.Runtime.Tweens;

    public void Dispose() => _host.Dispose();

    private sealed class Gauge
    {
        public float Value;
    }

    /// <summary>
    /// The gauge object is the tween's target, which lets KillTweens and IsTweening find it later.
    /// </summary>
    private Tweener<float> TweenGauge(float to, float duration) =>
        _gauge.TweenFloat(g => g.Value, (g, v) => g.Value = v, to, duration).SetEase(Ease.Linear);

    private List<float> Frames(int count)
    {
        var values = new List<float>();
        for (var i = 0; i < count; i++)
        {
            _host.Step();
            values.Add(_gauge.Value);
        }
        return values;
    }

    /// <summary>
    /// The state the tween is brought into before it is restarted.
    /// </summary>
    public enum Before
    {
        Completed,
        Killed,
        KilledWithAll,
        Playing,
    }

    [Theory]
    [InlineData(Before.Completed)]
    [InlineData(Before.Killed)]
    [InlineData(Before.KilledWithAll)]
    [InlineData(Before.Playing)]
    public void A_restarted_tween_plays_again_from_where_the_value_stands_and_completes_once_more(Before before)
    {
        var completions = 0;
        var tween = TweenGauge(4f, 1f).OnComplete(() => completions++);
        // Four frames finish the one-second tween at 4; two leave it halfway, at 2.
        Frames(before == Before.Completed ? 4 : 2);
        switch (before)
        {
            case Before.Killed:
                tween.Kill();
                break;
            case Before.KilledWithAll:
                Tweens.KillAll();
                break;
        }
        // A killed or completed tween must not move in this frame, while a playing one goes on to
        // 3. The gauge therefore stands at 4, 2, 2 or 3, in the order of the enum.
        _host.Step();
        var standing = _gauge.Value;
        var completedBefore = completions;

        // The new end lies 4 below the standing value, so the kept duration of one second gives a
        // change of exactly -1 per frame in each case.
        Assert.Same(tween, tween.Restart(standing - 4f));

        Assert.True(tween.IsPlaying);
        // In the Playing case the tween was still listed, so a count of 1 shows that the restart
        // did not add it twice.
        Assert.Equal(1, Tweens.ActiveCount);
        Assert.Equal([standing - 1f, standing - 2f, standing - 3f, standing - 4f], Frames(4));
        Assert.Equal(completedBefore + 1, completions);
        Assert.True(tween.IsComplete);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_restarted_tween_can_still_be_killed_by_its_target_and_restarted_again()
    {
        var tween = TweenGauge(4f, 1f);
        Frames(4);
        tween.Restart(0f);
        _host.Step();

        // The kill after one frame leaves the gauge at 3 on its way from 4 to 0, and the next
        // restart leads from 3 to 5 in steps of 0.5.
        Assert.Equal(1, _gauge.KillTweens());
        Frames(2);
        Assert.Equal(3f, _gauge.Value);
        Assert.False(Tweens.IsTweening(_gauge));

        tween.Restart(5f);
        Assert.True(Tweens.IsTweening(_gauge));
        Assert.Equal([3.5f, 4f, 4.5f, 5f], Frames(4));
    }

    [Fact]
    public void A_tween_restarted_by_its_own_callback_is_listed_once_and_moves_from_the_next_frame()
    {
        // Declared before it is assigned because the callback refers to the tween whose creation
        // it is part of.
        Tweener<float>? tween = null;
        var rounds = 0;
        tween = TweenGauge(1f, 0.5f).OnComplete(() =>
        {
            // Rounds 1 and 2 restart the tween and round 3 lets it end, which gives three rounds
            // of two frames.
            if (++rounds < 3)
                tween!.Restart(_gauge.Value + 1f);
        });

        var values = Frames(6);

        Assert.Equal([0.5f, 1f, 1.5f, 2f, 2.5f, 3f], values);
        Assert.Equal(3, rounds);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_restarted_by_another_tweens_callback_waits_for_the_next_frame_as_a_new_one_would()
    {
        var second = new Gauge();
        var third = new Gauge();
        Tweener<float>? restarted = null;
        // Listed first, so that its callback runs before the frame reaches the restarted tween.
        TweenGauge(1f, 0.25f).OnComplete(() =>
        {
            restarted!.Restart(4f);
            third.TweenFloat(g => g.Value, (g, v) => g.Value = v, 4f, 0.5f).SetEase(Ease.Linear);
        });
        restarted = second.TweenFloat(g => g.Value, (g, v) => g.Value = v, 2f, 0.5f).SetEase(Ease.Linear);

        _host.Step();
        var inCallbackFrame = (second.Value, third.Value);
        _host.Step();

        // Neither tween may move in the frame of the callback, although the restarted one comes
        // later in the list.
        Assert.Equal((0f, 0f), inCallbackFrame);
        // Half of the way to 4 is 2 for both, so the restart has replaced the earlier end value,
        // and both run in step.
        Assert.Equal((2f, 2f), (second.Value, third.Value));
    }

    [Fact]
    public void A_restart_may_give_each_round_a_new_duration_and_refuses_a_bad_one()
    {
        var tween = TweenGauge(1f, 0.5f);
        Frames(2);

        Assert.Throws<ArgumentOutOfRangeException>(() => tween.Restart(0f, -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => tween.Restart(0f, float.NaN));
        // A refused restart must change nothing: the tween stays complete and keeps its old
        // duration.
        Assert.True(tween.IsComplete);
        Assert.Equal(0.5f, tween.Duration);

        tween.Restart(3f, 1f);
        Assert.Equal(1f, tween.Duration);
        // From 1 to 3 over the new duration of one second is 0.5 per frame.
        Assert.Equal([1.5f, 2f, 2.5f, 3f], Frames(4));
    }

    [Fact]
    public void A_tween_inside_a_sequence_cannot_be_restarted_alone()
    {
        var tween = TweenGauge(1f, 1f);
        Tweens.Sequence().Append(tween);

        Assert.Throws<InvalidOperationException>(() => tween.Restart(2f));
    }

    [Fact]
    public void Restarting_and_playing_out_a_kept_tween_allocates_nothing()
    {
        var tween = TweenGauge(1f, 0.5f).OnComplete(static () => { });
        void PlayRounds()
        {
            for (var round = 0; round < 50; round++)
            {
                // The end value alternates so that each round has a distance to cover; the last
                // round, number 49, is odd and leaves the gauge at 1.
                tween.Restart(round % 2 == 0 ? 0f : 1f);
                // Three frames are 0.75 seconds, more than the duration of 0.5, so completion and
                // its callback are part of what is measured.
                _host.StepFrames(3);
            }
        }
        // A first run gets one-time costs such as compilation and growing lists out of the way
        // before the measurement.
        PlayRounds();

        // The counter covers only this thread, so allocations by other threads do not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayRounds();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(1f, _gauge.Value);
    }
}
