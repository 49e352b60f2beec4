using System.Diagnostics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Ui;

namespace Layover.Benchmarks.Ui;

/// <summary>
/// The interface's cost in a frame in which nothing changed, over <see cref="SettingsWindowTree"/> with the pointer
/// resting over the list: the layout pass and the hit test the event system runs, then the painter's own walk, which
/// checks every element's kept triangles and gathers them into the frame's draw list (with stand-in triangles, as
/// there is no graphics card here). Prints the median and the worst
/// frame, the bytes allocated per frame, the target (0.5 ms, 0 bytes) and the ratio to it.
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

        var checksum = 0f;
        // The measured work itself warms up too, so that the JIT has settled before the clock runs.
        for (var f = 0; f < warmup; f++)
            checksum += Frame(ui, pointer, painter, list);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var ticks = new long[frames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < frames; f++)
        {
            var start = Stopwatch.GetTimestamp();
            checksum += Frame(ui, pointer, painter, list);
            ticks[f] = Stopwatch.GetTimestamp() - start;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Array.Sort(ticks);
        var median = Milliseconds(ticks[frames / 2]);
        var worst = Milliseconds(ticks[^1]);
        var perFrame = (double)allocated / frames;
        output.WriteLine($"Interface frame with nothing changed: {elements.Length} elements, {labels.Length} labels, {frames} frames (checksum {checksum:F0}).");
        output.WriteLine($"  layout + hit test + painter's walk ({list.Vertices.Length} vertices, {list.Commands.Length} runs): median {median:F4} ms, worst {worst:F4} ms; target {TargetMilliseconds} ms; ratio {median / TargetMilliseconds:F3}");
        output.WriteLine($"  allocated: {perFrame:F1} bytes per frame; target 0 bytes; {(allocated == 0 ? "met" : "MISSED")}");
        return 0;
    }

    /// <summary>What the interface does in a frame: layout, the event system's hit test, the painter's walk.</summary>
    private static float Frame(UiSystem ui, System.Numerics.Vector2 pointer, UiDrawListBuilder painter, UiDrawList list)
    {
        ui.UpdateLayout();
        var sum = ui.EventSystem.Raycast(pointer)!.Rect.X;
        painter.Build(ui, list);
        return sum + list.Vertices.Length;
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
