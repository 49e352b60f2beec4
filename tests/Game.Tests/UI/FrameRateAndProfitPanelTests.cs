/*
 * Covers two separate pieces of the interface: the frame rate slider and the panel that slides in
 * when income is paid. The constructor starts a fresh game, whose system settings hold the saved
 * frame rate that the counter reads and writes. The slider tests compare the saved rate, the
 * application's target rate and the slider's position. The panel test records the panel's position
 * frame by frame and checks it against the times of two payments.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Game.Acruals;
using Game.Core;
using Game.Core.Data;
using Game.Tests.Core.Root;
using Game.UI;
using Game.UI.Display;
using Mirt.UI.Movable;

namespace Game.Tests.UI;

[Collection("Runtime")]
public sealed class FrameRateAndProfitPanelTests : IDisposable
{
    private readonly HeadlessHost _host = new(stepSeconds: 0.05f);

    public FrameRateAndProfitPanelTests()
    {
        var gameInfo = GameInfo.Instance!;
        gameInfo.Configuration = StateConfiguration.Create();
        gameInfo.Init(new GameInfoStateData());
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Rates of 0 and 29, below the lowest choice, give way to 60 at index 2. 75 is not in the list
    /// but is kept as the rate, with the slider resting on 60.
    /// </summary>
    [Theory]
    // saved rate, rate applied, slider position (the list is 30, 45, 60, 90, 120)
    [InlineData(0, 60, 2)]
    [InlineData(29, 60, 2)]
    [InlineData(90, 90, 3)]
    [InlineData(75, 75, 2)]
    public void The_saved_frame_rate_is_applied_at_start_and_the_slider_placed_on_it(int saved, int applied, int position)
    {
        var system = GameInfo.Instance!.SystemInfo;
        // The rate has to be saved before Init, which reads it.
        system.FPS = saved;
        var row = new GameObject("Frame rate");
        var slider = row.AddComponent<Slider>();
        var counter = (FPSCounter)row.AddComponent(new FPSCounter { Slider = slider, FpsDisplay = row.AddUiChild("Text").AddComponent<Label>() });

        counter.Init();

        Assert.Equal(applied, system.FPS);
        Assert.Equal(applied, _host.Runtime.Application.TargetFrameRate);
        Assert.Equal(position, slider.Value);
        Assert.Equal($"{applied}", counter.FpsDisplay!.Text);
    }

    [Fact]
    public void Moving_the_slider_saves_and_applies_the_rate_under_it()
    {
        var row = new GameObject("Frame rate");
        var slider = row.AddComponent<Slider>();
        // No text label is given here, so the counter must also work without one.
        var counter = (FPSCounter)row.AddComponent(new FPSCounter { Slider = slider });
        counter.Init();

        // Index 4 is the last entry of the list, 120.
        slider.Value = 4;

        Assert.Equal(120, GameInfo.Instance!.SystemInfo.FPS);
        Assert.Equal(120, _host.Runtime.Application.TargetFrameRate);
    }

    [Fact]
    public void Two_payments_a_second_apart_each_slide_the_panel_in_and_out_on_their_own_time()
    {
        var canvas = UiBuilder.CreateCanvas(_host.Runtime, "Bar");
        var panel = canvas.GameObject.AddUiChild("Panel");
        panel.Rect().Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(200f, 60f));
        var mover = (MovableSideUIAxisX)panel.AddComponent(new MovableSideUIAxisX { MoveTime = 0.2f });
        var accrual = new GameObject("Income").AddComponent<TestAccrual>();
        new GameObject("Display").AddComponent(new ProfitAccrualDisplay { MovableSide = mover, ProfitAccrual = accrual, Delay = 0.5f });
        _host.Step();
        // An offset equal to the panel's width of 200 is the hidden position; 0 is fully in.
        Assert.Equal(200f, panel.Rect().AnchoredPosition.X);

        var shown = new List<(double Time, float X)>();
        accrual.Pay(100);
        // 200 frames of 0.05 s make 10 s, enough for both showings to end. The second payment
        // comes at frame 20, one second after the first.
        for (var frame = 0; frame < 200; frame++)
        {
            if (frame == 20)
                accrual.Pay(250);
            _host.Step();
            shown.Add((_host.Runtime.Time.Time, panel.Rect().AnchoredPosition.X));
        }

        // In from 0.5 s; the first payment's showing ends at about 5.9 s, whatever the second (at 1 s) does: that one
        // slides in over a panel already in, and out again at about 6.9 s.
        Assert.All(shown.Where(s => s.Time is > 0.8 and < 5.6), s => Assert.Equal(0f, s.X));
        // The panel must be fully out between the two endings. If the second payment had put off
        // the first one's slide out, no frame here would be at 200.
        Assert.Contains(shown, s => s.Time is > 6.0 and < 6.6 && s.X == 200f);
        Assert.Equal(200f, shown[^1].X);
    }

    /// <summary>
    /// Opens OnAccrued to the test, so it can choose the moment and the amount of a payment.
    /// </summary>
    private sealed class TestAccrual : ProfitAccrual
    {
        public void Pay(double amount) => OnAccrued(amount);
    }
}
