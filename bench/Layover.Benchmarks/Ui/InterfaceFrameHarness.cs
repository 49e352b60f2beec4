using System.Diagnostics;
using System.Numerics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Ui;

namespace Layover.Benchmarks.Ui;

/// <summary>
/// The interface's cost in a frame, over <see cref="SettingsWindowTree"/> with the pointer resting over the list, in
/// two kinds of frame. In a still frame nothing changed: the layout pass finds nothing to do, the event system has no
/// reason to search the tree again and the painter keeps last frame's draw list, so this is what a quiet moment
/// costs. In a changed frame one label's text changes: the layout pass, a hit test of the whole tree (what a moving
/// pointer or a changed interface costs) and the painter's whole walk, which checks every element's kept triangles,
/// builds the changed label again and gathers everything into the frame's draw list (with stand-in triangles, as
/// there is no graphics card here). Then whole runtime frames over the same tree (input, the layout pass and the event
/// system, nothing else runs): with the pointer resting, where the event system does not search the tree, and with the
/// pointer moving a pixel each frame, where it searches and follows the hover every frame. Prints the median and the
/// worst frame of each, the bytes allocated per frame, the target (0.5 ms, 0 bytes) and the ratio to it.
/// Options: --frames N (measured, default 2000), --warmup N (default 3000).
/// </summary>
public static class InterfaceFrameHarness
{
    private const double TargetMilliseconds = 0.5;

    public static int Run(string[] args, TextWriter output)
    {
        var frames = 2000;
        var warmup = 3000;
        for (var i = 0; i < args.Length; i += 2)
        {
            if (i + 1 >= args.Length || !int.TryParse(args[i + 1], out var value) || value < 1)
            {
                output.WriteLine($"'{args[i]}' needs a positive whole number after it. Usage: ui [--frames N] [--warmup N]");
                return 2;
            }
            switch (args[i])
            {
                case "--frames": frames = value; break;
                case "--warmup": warmup = value; break;
                default:
                    output.WriteLine($"Unknown option '{args[i]}'. Usage: ui [--frames N] [--warmup N]");
                    return 2;
            }
        }

        using var host = new HeadlessHost();
        var pointer = SettingsWindowTree.Build(host.Runtime);
        host.Runtime.Input.SetPointer(pointer);
        host.StepFrames(warmup);
        var ui = host.Runtime.Ui;
        var elements = ui.Canvases.SelectMany(c => c.GameObject.GetComponentsInChildren<RectTransform>()).ToArray();
        var labels = elements.Select(e => e.Graphic).OfType<Label>().ToArray();
        if (ui.EventSystem.Raycast(pointer) is null)
            throw new InvalidOperationException("The pointer is over nothing: the tree is not what the benchmark means to measure.");
        var painter = new UiDrawListBuilder(new StandInGeometry());
        var list = new UiDrawList();
        var changing = labels[^1];
        var texts = new[] { changing.Text, changing.Text + "!" };

        output.WriteLine($"Interface frame: {elements.Length} elements, {labels.Length} labels, {frames} frames of each kind.");
        var still = Measure(frames, warmup, () =>
        {
            ui.UpdateLayout();
            painter.Build(ui, list);
            return list.Vertices.Length;
        });
        Report(output, "still frame: layout + painter", list, still);
        var turn = 0;
        var changed = Measure(frames, warmup, () =>
        {
            changing.Text = texts[++turn & 1];
            ui.UpdateLayout();
            var hit = ui.EventSystem.Raycast(pointer)!.Rect.X;
            painter.Build(ui, list);
            return hit + list.Vertices.Length;
        });
        Report(output, "changed frame: layout + hit test + painter's walk", list, changed);

        var input = host.Runtime.Input;
        input.SetPointer(pointer);
        var resting = Measure(frames, warmup, () =>
        {
            host.Step();
            return ui.EventSystem.IsPointerOverInterface ? 1f : 0f;
        });
        Report(output, "runtime frame, pointer resting over the list", resting);
        var moving = Measure(frames, warmup, () =>
        {
            // Back and forth over one cell, so that the pointer moves every frame and stays over the list.
            input.SetPointer(pointer + new Vector2(++turn & 7, 0f));
            host.Step();
            return ui.EventSystem.IsPointerOverInterface ? 1f : 0f;
        });
        Report(output, "runtime frame, pointer moving over the list", moving);
        return 0;
    }

    private static (double Median, double Worst, double Bytes) Measure(int frames, int warmup, Func<float> frame)
    {
        var checksum = 0f;
        // The measured work itself warms up too, so that the JIT has settled before the clock runs.
        for (var f = 0; f < warmup; f++)
            checksum += frame();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var ticks = new long[frames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < frames; f++)
        {
            var start = Stopwatch.GetTimestamp();
            checksum += frame();
            ticks[f] = Stopwatch.GetTimestamp() - start;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        if (float.IsNaN(checksum))
            throw new InvalidOperationException("The frames measured nothing.");
        Array.Sort(ticks);
        return (Milliseconds(ticks[frames / 2]), Milliseconds(ticks[^1]), (double)allocated / frames);
    }

    private static void Report(TextWriter output, string what, UiDrawList list, (double Median, double Worst, double Bytes) figures) =>
        Report(output, $"{what} ({list.Vertices.Length} vertices, {list.Commands.Length} runs)", figures);

    private static void Report(TextWriter output, string what, (double Median, double Worst, double Bytes) figures)
    {
        output.WriteLine($"  {what}: median {figures.Median:F4} ms, " +
                         $"worst {figures.Worst:F4} ms; target {TargetMilliseconds} ms; ratio {figures.Median / TargetMilliseconds:F3}");
        output.WriteLine($"  allocated: {figures.Bytes:F1} bytes per frame; target 0 bytes; {(figures.Bytes == 0 ? "met" : "MISSED")}");
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
