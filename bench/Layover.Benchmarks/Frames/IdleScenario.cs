/*
 * Fills a fresh host with the given number of objects under one root, each carrying one
 * IdleBehaviour, so a measured step costs little beyond calling the updates.
 */
using Engine.Hosting;
using Engine.Scenes;

namespace Layover.Benchmarks.Frames;

/// <summary>Many objects, each with one component updating every frame.</summary>
public sealed class IdleScenario(int components) : IFrameScenario
{
    public string Name => $"{components} idle components";

    public void Build(HeadlessHost host)
    {
        var root = new GameObject("idle");
        for (var i = 0; i < components; i++)
            new GameObject($"idle {i}", root).AddComponent<IdleBehaviour>();
    }

    public string Describe(int frames) => "";
}
