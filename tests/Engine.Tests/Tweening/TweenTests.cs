/*
 * Checks single tweens from creation to completion or kill: easing, delay, loops, time scale,
 * targets, transform and colour values, and errors. Creating a tween only registers it with the
 * runtime's TweenManager; values change when the headless host steps, a quarter second at a time.
 * Most expectations are therefore lists of the value after each frame, and a frame beyond the end
 * shows that nothing moves or completes again.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

[Collection("Runtime")]
public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost _host = new(stepSeconds: 0.25f);
    private readonly Gauge _gauge = new();

    private TweenManager Tweens => _host.Runtime.Tweens;

    public void Dispose() => _host.Dispose();

    private sealed class Gauge
    {
        public float Value;
        public Color Tint = Color.Black;
    }

    /// <summary>
    /// Sets no ease, so tests that need even steps ask for Linear themselves and the others get the
    /// default curve.
    /// </summary>
    private Tweener<float> TweenGauge(float to, float duration) =>
        _gauge.TweenFloat(g => g.Value, (g, v) => g.Value = v, to, duration);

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

    [Fact]
    public void A_tween_reaches_its_end_after_its_duration_and_completes_once()
    {
        var completions = 0;
        var tween = TweenGauge(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);

        // A quarter of the way per frame; the fifth frame must neither move the value nor complete
        // the tween again.
        Assert.Equal([2.5f, 5f, 7.5f, 10f, 10f], Frames(5));
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        var tween = TweenGauge(1f, 1f);

        Assert.Equal(Ease.OutQuad, tween.Ease);
        // OutQuad is 1 - (1 - t)², so at t = 0.25 the value is 1 - 0.5625 = 0.4375.
        Assert.Equal([0.4375f, 0.75f, 0.9375f, 1f], Frames(4));
    }

    [Fact]
    public void A_delay_holds_the_tween_and_the_start_value_is_read_when_it_begins()
    {
        _gauge.Value = 1f;
        TweenGauge(3f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);

        _host.Step();
        // Changed during the delay. The delay ends in frame 2 at progress 0, so the recorded
        // values begin with 2; a start value read at creation would have given 1.
        _gauge.Value = 2f;
        var values = Frames(3);

        Assert.Equal([2f, 2.5f, 3f], values);
    }

    [Fact]
    public void From_overrides_the_start_value()
    {
        _gauge.Value = 50f;
        TweenGauge(4f, 1f).From(0f).SetEase(Ease.Linear);

        // The tween runs from 0 and the 50 in the gauge plays no part, not even in the first
        // frame.
        Assert.Equal([1f, 2f, 3f, 4f], Frames(4));
    }

    [Fact]
    public void A_zero_length_tween_jumps_to_its_end_in_the_next_frame()
    {
        var completed = false;
        TweenGauge(9f, 0f).OnComplete(() => completed = true);
        // Even with no duration, the callback waits for a frame and does not run during the set-up
        // call.
        Assert.False(completed);

        _host.Step();

        Assert.Equal(9f, _gauge.Value);
        Assert.True(completed);
    }

    [Fact]
    public void Restart_loops_replay_from_the_start_and_complete_after_the_last_round()
    {
        var completions = 0;
        TweenGauge(1f, 0.5f).SetEase(Ease.Linear).SetLoops(3).OnComplete(() => completions++);

        // A frame that lands on the end of a round shows the start of the next one, so 1 appears
        // only after the last round.
        Assert.Equal([0.5f, 0f, 0.5f, 0f, 0.5f, 1f, 1f], Frames(7));
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Yoyo_loops_go_back_and_an_even_count_ends_at_the_start()
    {
        TweenGauge(1f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);

        // The second round leads back, so the tween completes at 0 and not at the end value given
        // to it.
        Assert.Equal([0.5f, 1f, 0.5f, 0f, 0f], Frames(5));
    }

    [Fact]
    public void Endless_loops_never_complete_and_a_completing_kill_rests_on_the_end_value()
    {
        var completed = false;
        var tween = TweenGauge(1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);

        // 403 frames are 100.75 seconds, or 201.5 rounds of half a second. The round under way is
        // a backward one at its middle, hence 0.5.
        _host.StepFrames(403);
        Assert.False(completed);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0.5f, _gauge.Value);

        tween.Kill(complete: true);

        Assert.True(completed);
        // The kill takes the value to the tween's end, 1, although the running round was heading
        // for 0.
        Assert.Equal(1f, _gauge.Value);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Game_time_tweens_stand_still_at_time_scale_zero_and_real_time_tweens_go_on()
    {
        var gameTime = TweenGauge(1f, 1f).SetEase(Ease.Linear);
        var realValue = 0f;
        Tweens.To(() => realValue, v => realValue = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(unscaled: true);
        // A scale of zero stops game time only; the unscaled tween still gains 0.25 per frame.
        _host.Runtime.Time.TimeScale = 0f;

        _host.StepFrames(2);

        Assert.Equal(0f, _gauge.Value);
        Assert.Equal(0.5f, realValue);
        Assert.True(gameTime.IsPlaying);
    }

    [Fact]
    public void Kill_stops_where_it_is_without_the_callback_and_kill_with_complete_jumps_to_the_end()
    {
        var stopped = TweenGauge(1f, 1f).SetEase(Ease.Linear).OnComplete(() => throw new InvalidOperationException("must not run"));
        var other = 0f;
        var completed = 0;
        var finished = Tweens.To(() => other, v => other = v, 8f, 1f).OnComplete(() => completed++);
        _host.Step();

        stopped.Kill();
        finished.Kill(complete: true);
        // Repeated on purpose: a tween that has already ended must not run its callback a second
        // time.
        finished.Kill(complete: true);
        _host.StepFrames(4);

        Assert.Equal(0.25f, _gauge.Value);
        Assert.True(stopped.IsKilled);
        Assert.Equal(8f, other);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Killing_a_target_kills_only_its_tweens()
    {
        var other = new Gauge();
        TweenGauge(1f, 1f);
        _gauge.TweenFloat(g => g.Value, (g, v) => g.Value = v, 1f, 1f);
        other.TweenFloat(g => g.Value, (g, v) => g.Value = v, 1f, 1f);

        // The count covers both tweens of this gauge and leaves out the one on the other gauge.
        Assert.Equal(2, Tweens.Kill(_gauge));
        _host.Step();

        Assert.False(Tweens.IsTweening(_gauge));
        Assert.True(Tweens.IsTweening(other));
        Assert.Equal(0f, _gauge.Value);
        Assert.True(other.Value > 0f);
    }

    [Fact]
    public void Kill_all_stops_everything_even_from_inside_a_callback()
    {
        var other = 0f;
        Tweens.To(() => other, v => other = v, 1f, 1f);
        // Listed second, so the other tween has made its first move, to 0.4375 under the default
        // ease, before this callback kills it.
        TweenGauge(1f, 0.25f).OnComplete(Tweens.KillAll);

        _host.StepFrames(3);

        Assert.Equal(0.4375f, other);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_stops_without_completing()
    {
        var figure = new GameObject("figure");
        var completed = false;
        var tween = figure.Transform.TweenPosition(new Vector3(4f, 0f, 0f), 1f).SetEase(Ease.Linear)
            .OnComplete(() => completed = true);
        // The figure moves 1 unit per frame, so X is 1 at the time of the destruction.
        _host.Step();

        figure.Destroy();
        _host.StepFrames(4);

        Assert.True(tween.IsKilled);
        Assert.False(completed);
        // The object lives to the end of the frame it was destroyed in, so that frame still moved it.
        Assert.Equal(2f, figure.Transform.Position.X);
    }

    [Fact]
    public void Transform_tweens_move_scale_and_turn_the_shorter_way()
    {
        var figure = new GameObject("figure");
        figure.Transform.Yaw = 350f;
        figure.Transform.TweenPositionZ(2f, 1f).SetEase(Ease.Linear);
        figure.Transform.TweenScale(3f, 1f).SetEase(Ease.Linear);
        figure.Transform.TweenYaw(30f, 1f).SetEase(Ease.Linear);

        _host.StepFrames(2);
        Assert.Equal(new Vector3(0f, 0f, 1f), figure.Transform.Position);
        Assert.Equal(new Vector3(2f), figure.Transform.LocalScale);
        // From 350 to 30 the shorter way is 40 degrees up through 360. Halfway is 350 + 20 = 370,
        // and the yaw is not wrapped back to 10.
        Assert.Equal(370f, figure.Transform.Yaw, 3);

        Assert.Equal(3, figure.Transform.KillTweens());
    }

    [Fact]
    public void Colour_tweens_blend_each_channel()
    {
        Tweens.To(() => _gauge.Tint, c => _gauge.Tint = c, new Color(200, 100, 0, 0), 1f).SetEase(Ease.Linear);

        _host.StepFrames(2);

        // Halfway, alpha has gone from 255 to 127.5, which is rounded up to 128.
        Assert.Equal(new Color(100, 50, 0, 128), _gauge.Tint);
    }

    [Fact]
    public void A_tween_created_in_update_moves_in_the_same_frame()
    {
        var starter = new GameObject("starter").AddComponent<TweenStarter>();
        starter.Gauge = v => _gauge.Value = v;

        _host.Step();

        // One step gives a full quarter of progress, so tweens have to be advanced after the
        // components' Update.
        Assert.Equal(0.25f, _gauge.Value);
    }

    [Fact]
    public void A_throwing_tween_is_killed_and_reported_and_the_others_go_on()
    {
        var failing = Tweens.To(() => 0f, _ => throw new InvalidOperationException("setter broke"), 1f, 1f);
        TweenGauge(1f, 1f).SetEase(Ease.Linear);

        // The setter's exception comes out of Step. The next step runs without one because the
        // failing tween has been killed.
        var error = Assert.Throws<InvalidOperationException>(_host.Step);
        _host.Step();

        Assert.Equal("setter broke", error.Message);
        Assert.True(failing.IsKilled);
        // Two full frames of progress: the failing tween is listed first, yet the gauge loses no
        // frame to it.
        Assert.Equal(0.5f, _gauge.Value);
    }

    [Fact]
    public void Settings_that_would_make_no_sense_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => TweenGauge(1f, -1f));
        // Zero rounds are refused, while -1 is valid and means endless.
        Assert.Throws<ArgumentOutOfRangeException>(() => TweenGauge(1f, 1f).SetLoops(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => TweenGauge(1f, 1f).SetDelay(float.NaN));
        var started = TweenGauge(1f, 1f);
        _host.Step();
        // The delay itself is valid here; it is refused because the tween has already been through
        // a frame.
        Assert.Throws<InvalidOperationException>(() => started.SetDelay(1f));
    }

    private sealed class TweenStarter : Component
    {
        /// <summary>
        /// Does nothing until a test assigns it, so Update can call it without a null check.
        /// </summary>
        public Action<float> Gauge = _ => { };

        protected override void Update()
        {
            var value = 0f;
            Runtime.Tweens.To(() => value, v => { value = v; Gauge(v); }, 1f, 1f).SetEase(Ease.Linear);
            // Disabling itself after the first Update keeps the component from creating another
            // tween in each frame.
            Enabled = false;
        }
    }
}
