
/*
 * Checks how messages sent through the static Log class reach Writer sinks, from tag splitting and
 * level filtering to stack trimming, failing sinks and file output. A test creates a sink, which
 * receives messages without further registration, logs text that carries a unique marker, and
 * inspects what the sink kept. The log stream and Log.IsDebugLogAllowed are shared by the whole
 * process, so tests that turn the switch off restore it in a finally block.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Libraries.Logging;
using QuillMoor.Libraries.Logging.Writers;

namespace Brix.Framework.Tests.Logging;

/// <summary>
/// xUnit runs the tests of one collection one after another, so no other class in this collection
/// logs or sees a changed debug switch while these run.
/// </summary>
[Collection(LoggingCollection.Name)]
public class LoggingTests
{
    /// <summary>
    /// Constructing the sink is enough to start receiving; each test holds it in a using so that it
    /// listens only for that test.
    /// </summary>
    private sealed class Capture : Writer
    {
        private readonly string _marker;

        public Capture(LogLevel level, string marker)
            : base(level)
        {
            _marker = marker;
        }

        /// <summary>
        /// Kept in order of arrival, which the tests rely on when they index entries or compare
        /// sequences.
        /// </summary>
        public List<(string Tag, string Description, string Stack, LogMessageType Type)> Entries { get; } = new();

        /// <summary>
        /// The lock guards against adds from several threads. Tests read Entries straight after
        /// logging, so they depend on delivery being complete when the Log call returns.
        /// </summary>
        public override void WriteLogMessage(string tag, string description, string stackTrace, Guid guid, LogMessageType type)
        {
            // Other tests log on the same stream in parallel: keep only this test's entries.
            if (description.Contains(_marker, StringComparison.Ordinal))
            {
                lock (Entries)
                {
                    Entries.Add((tag, description, stackTrace, type));
                }
            }
        }
    }

    /// <summary>
    /// The "N" format gives 32 hex digits without braces or hyphens, so the marker adds nothing
    /// that could be taken for a tag bracket.
    /// </summary>
    private static string Marker() => Guid.NewGuid().ToString("N");

    [Fact]
    public void Tagged_message_is_split_back_into_tag_and_description()
    {
        var m = Marker();
        using var sink = new Capture(LogLevel.Debug, m);
        // The message comes first and the tag second. The pair is joined as "[Preloader] ..." and
        // must come apart again before the sink sees it.
        Log.Warning("ApplicationStart OnDataLoaded " + m, "Preloader");
        Log.Warning("plain " + m);
        // An opening bracket without a closing one is no tag: the text stays whole in the
        // description and the tag is empty.
        Log.Warning("[broken " + m);

        Assert.Equal(("Preloader", "ApplicationStart OnDataLoaded " + m), (sink.Entries[0].Tag, sink.Entries[0].Description));
        Assert.Equal((string.Empty, "plain " + m), (sink.Entries[1].Tag, sink.Entries[1].Description));
        Assert.Equal((string.Empty, "[broken " + m), (sink.Entries[2].Tag, sink.Entries[2].Description));
        Assert.Equal("[Preloader] x", Log.FormatMessage("x", "Preloader"));
    }

    /// <summary>
    /// Each level adds types to the one before it: Fatal passes Exception and Assert, Error adds
    /// Error, Warning adds Warning, and Debug adds Log. None passes nothing.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.None, "")]
    [InlineData(LogLevel.Fatal, "EA")]
    [InlineData(LogLevel.Error, "EAR")]
    [InlineData(LogLevel.Warning, "EARW")]
    [InlineData(LogLevel.Debug, "EARWL")]
    public void Level_filter_passes_the_types_up_to_the_level(LogLevel level, string passed)
    {
        // Nothing is logged here; the filter is asked directly, so the marker has no effect.
        using var sink = new Capture(level, "unused");
        var result = string.Concat(
            new[] { ('E', LogMessageType.Exception), ('A', LogMessageType.Assert), ('R', LogMessageType.Error), ('W', LogMessageType.Warning), ('L', LogMessageType.Log) }
                .Where(p => sink.IsLogTypeAllowed(p.Item2))
                .Select(p => p.Item1));
        Assert.Equal(passed, result);
    }

    [Fact]
    public void Debug_switch_silences_only_debug()
    {
        var m = Marker();
        using var sink = new Capture(LogLevel.Debug, m);
        Log.IsDebugLogAllowed = false;
        try
        {
            Log.Debug("debug " + m);
            // The tagged call is tried as well as the plain one, since both must obey the switch.
            Log.Debug("debug " + m, "Tag");
            Log.Warning("warn " + m);
            Log.Error("error " + m);
        }
        finally
        {
            // Restored even if a log call throws; otherwise later tests in the process would lose
            // their debug messages.
            Log.IsDebugLogAllowed = true;
        }

        // The sink itself accepts debug messages, so their absence can come only from the switch.
        Assert.Equal(new[] { LogMessageType.Warning, LogMessageType.Error }, sink.Entries.Select(e => e.Type));
    }

    [Fact]
    public void Information_is_written_at_the_lowest_level_even_with_the_debug_switch_off()
    {
        var m = Marker();
        using var sink = new Capture(LogLevel.Debug, m);
        Log.IsDebugLogAllowed = false;
        try
        {
            // Info arrives as LogMessageType.Log, the type that only the Debug level lets through,
            // yet the switch does not stop it.
            Log.Info("done " + m, "Bot");
        }
        finally
        {
            Log.IsDebugLogAllowed = true;
        }

        Assert.Equal(new[] { ("Bot", "done " + m, LogMessageType.Log) }, sink.Entries.Select(e => (e.Tag, e.Description, e.Type)));
    }

    [Fact]
    public void Application_logger_passes_up_to_first_error_then_falls_silent()
    {
        var m = Marker();
        // Needs a fresh Logger, because one that has passed an error stays silent afterwards.
        using var logger = new Logger();
        var got = new List<LogMessageType>();
        logger.LogOccuredEvent += (_, d, _, _, t) =>
        {
            if (d.Contains(m, StringComparison.Ordinal))
            {
                got.Add(t);
            }
        };

        Log.Warning("w1 " + m);
        // The error itself is still delivered; only what follows it, here w2, is dropped.
        Log.Error("e " + m);
        Log.Warning("w2 " + m);

        Assert.Equal(new[] { LogMessageType.Warning, LogMessageType.Error }, got);
    }

    [Fact]
    public void Stack_trace_keeps_no_logging_frames()
    {
        var m = Marker();
        using var sink = new Capture(LogLevel.Debug, m);
        Log.Error("stack " + m);
        var stack = Assert.Single(sink.Entries).Stack;
        // Stack traces list the innermost call first, so the first line must be this test method
        // and not a method of the logger.
        Assert.Contains(nameof(Stack_trace_keeps_no_logging_frames), stack.Split('\n')[0]);
    }

    /// <summary>
    /// Row one loses its leading logging frame. Row two holds nothing else, so cutting would leave
    /// an empty trace and the input comes back unchanged. Row three keeps its logging frame because
    /// it is not at the top.
    /// </summary>
    [Theory]
    [InlineData("   at Log.Error(Object)\n   at Game.Run()", "   at Game.Run()")]
    [InlineData("   at Log.Error(Object)\n", "   at Log.Error(Object)\n")]
    [InlineData("   at Game.Run()\n   at Log.Error(Object)", "   at Game.Run()\n   at Log.Error(Object)")]
    public void CutLoggerStack_drops_leading_logging_frames_only_when_something_remains(string input, string expected)
    {
        Assert.Equal(expected, Writer.CutLoggerStack(input));
    }

    [Fact]
    public void Engine_log_entries_reach_the_sinks()
    {
        var m = Marker();
        using var sink = new Capture(LogLevel.Error, m);
        // The description must include the exception's message, because Capture finds the entry by
        // the marker inside it.
        Brix.Engine.Diagnostics.EngineLog.Exception(new InvalidOperationException("caught by the engine " + m));
        Assert.Equal(LogMessageType.Exception, Assert.Single(sink.Entries).Type);
    }

    [Fact]
    public void A_failing_sink_does_not_silence_the_others()
    {
        var m = Marker();
        // Created before the good sink, so that a loop in creation order would meet the exception
        // first. Log.Warning must not let that exception out either.
        using var broken = new Broken();
        using var sink = new Capture(LogLevel.Debug, m);
        Log.Warning("after broken " + m);
        Assert.Single(sink.Entries);
    }

    private sealed class Broken : Writer
    {
        public Broken()
            : base(LogLevel.Debug)
        {
        }

        public override void WriteLogMessage(string tag, string description, string stackTrace, Guid guid, LogMessageType type) =>
            throw new IOException("disk full");
    }

    [Fact]
    public void File_writer_empties_an_old_log_and_writes_entries()
    {
        var dir = Directory.CreateTempSubdirectory("brix-log-").FullName;
        try
        {
            var path = Path.Combine(dir, FileWriter.FileName);
            // Much longer than the new entry, so overwriting without truncating would leave a
            // visible tail of x characters.
            File.WriteAllText(path, new string('x', 5000));
            var m = Marker();
            // The writer is disposed before the file is read back, so the entry is complete on
            // disk and the file is no longer held.
            using (var writer = new FileWriter(LogLevel.Warning, dir))
            {
                Log.Warning("file " + m, "Tag");
            }

            var text = File.ReadAllText(path);
            Assert.DoesNotContain("xxx", text);
            Assert.Contains("[Tag] file " + m + "\n", text);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void File_writer_fails_in_constructor_when_the_folder_is_missing()
    {
        var missing = Path.Combine(Path.GetTempPath(), "brix-missing-" + Marker());
        // ThrowsAny also accepts subclasses such as DirectoryNotFoundException. The failure has to
        // come from the constructor, not from the first message.
        Assert.ThrowsAny<IOException>(() => new FileWriter(LogLevel.Debug, missing));
    }
}
