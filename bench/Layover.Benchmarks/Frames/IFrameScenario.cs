using Engine.Hosting;

namespace Layover.Benchmarks.Frames;

/// <summary>A scene to measure: built into a fresh headless host, then stepped frame by frame.</summary>
public interface IFrameScenario
{
    string Name { get; }

    /// <summary>Fills the host's runtime with the scene.</summary>
    void Build(HeadlessHost host);

    /// <summary>A short note on what happened during the measured frames (paths computed, say).</summary>
    string Describe(int frames);
}
