/*
 * Checks that a throwing log subscriber does not stop others from receiving entries, and that
 * stack traces depend on the kind of entry.
 */
using Brix.Engine.Diagnostics;

namespace Brix.Engine.Tests.Diagnostics;

public class EngineLogTests
{
    [Fact]
    public void A_failing_subscriber_never_silences_the_others_and_kinds_follow_the_trace_setting()
    {
        // EngineLog is static, so a unique marker singles out this test's entries; Broken ignores
        // messages without it.
        var marker = Guid.NewGuid().ToString("N");
        void Broken(EngineLogEntry e)
        {
            if (e.Message.Contains(marker))
            {
                throw new InvalidOperationException("sink broke");
            }
        }
        EngineLog.Subscribe(Broken);
        try
        {
            using var log = new LogCapture(marker);
            EngineLog.Warning("w " + marker);
            EngineLog.Error("e " + marker);
            EngineLog.Write(LogKind.Assert, "a " + marker, "given trace");
            var entries = log.Entries;
            Assert.Equal([LogKind.Warning, LogKind.Error, LogKind.Assert], entries.Select(e => e.Kind));
            Assert.Empty(entries[0].StackTrace);             // warnings carry no trace by default
            // The error's trace must reach back to the calling test class, not just the logger.
            Assert.Contains(nameof(EngineLogTests), entries[1].StackTrace);
            Assert.Equal("given trace", entries[2].StackTrace);
        }
        finally
        {
            // A static subscription would outlive the test, even a failed one.
            EngineLog.Unsubscribe(Broken);
        }
    }
}
