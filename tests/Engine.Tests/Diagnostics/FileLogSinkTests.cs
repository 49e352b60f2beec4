/*
 * Writes through FileLogSink to real paths and checks two outcomes: a failing device leaves the
 * sink marked as broken without an exception, and a normal line reaches the file with its level.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public sealed class FileLogSinkTests
{
    [SkippableFact]
    public void On_a_full_disk_the_log_stops_writing_instead_of_failing_the_game()
    {
        Skip.IfNot(File.Exists("/dev/full"), "No /dev/full here to stand for a full disk.");
        var sink = new FileLogSink("/dev/full");

        sink.Write(LogLevel.Warning, "The game could not be saved (No space left on device).");
        sink.Write(LogLevel.Info, "A later line.");
        sink.Dispose();

        // Read after Dispose, so a failure that shows only when text is flushed counts too.
        Assert.True(sink.IsBroken);
    }

    [Fact]
    public void Lines_are_appended_with_their_level()
    {
        var path = Path.Combine(Path.GetTempPath(), $"layover-log-{Guid.NewGuid():N}.log");
        try
        {
            using (var sink = new FileLogSink(path))
                sink.Write(LogLevel.Warning, "disk nearly full");

            // Only the ending is compared, which leaves open what the sink writes before the
            // level.
            Assert.EndsWith("[Warning] disk nearly full" + Environment.NewLine, File.ReadAllText(path));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
