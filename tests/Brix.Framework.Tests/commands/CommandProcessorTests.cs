
/*
 * Checks the order in which CommandProcessor runs commands, reports them to the network processor
 * and lets errors out. Make registers the test commands and a Network that writes to the same
 * Trace as the commands, so one list shows runs and reports in sequence. A Process call made
 * inside a running command only queues its input; the outermost call works through the queue
 * before it returns. Tests issue such nested commands through the OnRun hook of the shared Ctx.
 */
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Framework.Tests.Commands;

public class CommandProcessorTests
{
    public sealed class Ctx
    {
        public readonly List<string> Trace = new();
        /// <summary>
        /// Assigned in Make right after construction, because the processor needs the context as
        /// its constructor argument.
        /// </summary>
        public CommandProcessor<Ctx> Processor = null!;
        /// <summary>
        /// Called by StepCommand in the middle of its run with the step's name, which lets a test
        /// issue further commands or throw at that point.
        /// </summary>
        public Action<string>? OnRun;
    }

    public sealed record Step(string Name) : ICommandInputData
    {
        public string GetCommandName() => "test:step";
    }

    public sealed record Fail : ICommandInputData
    {
        public string GetCommandName() => "test:fail";
    }

    public sealed record Silent : ICommandInputData
    {
        public string GetCommandName() => "test:silent";
    }

    /// <summary>
    /// Has no command registered in Make, so it stands for input the processor cannot match.
    /// </summary>
    public sealed record Unknown : ICommandInputData
    {
        public string GetCommandName() => "test:unknown";
    }

    /// <summary>
    /// Writes a line before and after the hook. A nested command that ran at once, instead of being
    /// queued, would show up between "run" and "end".
    /// </summary>
    public sealed class StepCommand : ICommand<Ctx>
    {
        public ICommandOutputData Execute(Ctx context, ICommandInputData inputData)
        {
            var name = ((Step)inputData).Name;
            context.Trace.Add("run " + name);
            context.OnRun?.Invoke(name);
            context.Trace.Add("end " + name);
            return new CommandOutputData();
        }
    }

    public sealed class OtherStepCommand : ICommand<Ctx>
    {
        public ICommandOutputData Execute(Ctx context, ICommandInputData inputData)
        {
            context.Trace.Add("other");
            return new CommandOutputData();
        }
    }

    /// <summary>
    /// Throws without touching Trace, so a failed command can be seen only through its exception
    /// and the missing "sent" line.
    /// </summary>
    public sealed class FailCommand : ICommand<Ctx>
    {
        public ICommandOutputData Execute(Ctx context, ICommandInputData inputData) => throw new InvalidOperationException("fail");
    }

    public sealed class SilentCommand : ICommand<Ctx>
    {
        public ICommandOutputData? Execute(Ctx context, ICommandInputData inputData)
        {
            context.Trace.Add("silent");
            return null;
        }
    }

    /// <summary>
    /// Stands at the end of the pipeline and records what is reported. An added "!" marks a command
    /// issued with sendAsap set to true.
    /// </summary>
    private sealed class Network : INetworkCommandProcessor
    {
        private readonly Ctx _ctx;

        public Network(Ctx ctx) => _ctx = ctx;

        public void Process(ICommandInputData inputData, ICommandOutputData outputData, bool sendAsap)
        {
            _ctx.Trace.Add("sent " + (inputData is Step s ? s.Name : inputData.GetCommandName()) + (sendAsap ? "!" : string.Empty));
        }
    }

    private static Ctx Make()
    {
        var ctx = new Ctx();
        ctx.Processor = new CommandProcessor<Ctx>(ctx);
        ctx.Processor.AddCommand<Step, StepCommand>();
        ctx.Processor.AddCommand<Fail, FailCommand>();
        ctx.Processor.AddCommand<Silent, SilentCommand>();
        ctx.Processor.InjectNetworkProcessor(new Network(ctx));
        return ctx;
    }

    [Fact]
    public void Command_issued_inside_a_command_runs_after_it_is_reported()
    {
        var ctx = Make();
        ctx.OnRun = name =>
        {
            if (name == "first")
            {
                ctx.Processor.Process(new Step("a"), false);
                ctx.Processor.Process(new Step("b"), true);
                ctx.Processor.Process(new Step("c"), false);
                ctx.Trace.Add("issued");
            }
        };

        ctx.Processor.Process(new Step("first"), false);

        // "issued" comes before "end first", so the nested calls returned without running
        // anything. Each command is reported before the next one starts, and only b carries the
        // "!", so the flag stays with its own command.
        Assert.Equal(
            new[] { "run first", "issued", "end first", "sent first", "run a", "end a", "sent a", "run b", "end b", "sent b!", "run c", "end c", "sent c" },
            ctx.Trace);
    }

    [Fact]
    public void Second_registration_replaces_the_first()
    {
        var ctx = Make();
        // Make has already registered StepCommand for Step, so this is the second registration;
        // only "other" in the trace shows that the first is gone and does not run as well.
        ctx.Processor.AddCommand<Step, OtherStepCommand>();
        ctx.Processor.Process(new Step("x"), false);
        Assert.Equal(new[] { "other", "sent x" }, ctx.Trace);
    }

    /// <summary>
    /// A command that returns null has run, but nothing goes to the network processor.
    /// </summary>
    [Fact]
    public void Missing_output_is_not_reported()
    {
        var ctx = Make();
        ctx.Processor.Process(new Silent(), false);
        Assert.Equal(new[] { "silent" }, ctx.Trace);
    }

    [Fact]
    public void Unknown_input_is_skipped_and_following_commands_run()
    {
        var ctx = Make();
        ctx.OnRun = name =>
        {
            if (name == "first")
            {
                ctx.Processor.Process(new Unknown(), false);
                ctx.Processor.Process(new Step("after"), false);
            }
        };

        ctx.Processor.Process(new Step("first"), false);

        // The unknown input leaves no trace and raises no error, and the step queued behind it
        // still runs.
        Assert.Equal(new[] { "run first", "end first", "sent first", "run after", "end after", "sent after" }, ctx.Trace);
    }

    [Fact]
    public void Commands_queued_behind_a_failing_one_still_run_before_its_error_comes_out()
    {
        var ctx = Make();
        ctx.OnRun = name =>
        {
            if (name == "first")
            {
                ctx.Processor.Process(new Fail(), false);
                ctx.Processor.Process(new Step("behind"), false);
            }
        };

        // A single failure comes out as the original exception, not wrapped, and only after the
        // queue is empty.
        var e = Assert.Throws<InvalidOperationException>(() => ctx.Processor.Process(new Step("first"), false));
        Assert.Equal("fail", e.Message);
        Assert.Equal(new[] { "run first", "end first", "sent first", "run behind", "end behind", "sent behind" }, ctx.Trace);
        ctx.OnRun = null;
        // The processor must remain usable after an error, with no state left over that blocks the
        // next call.
        ctx.Processor.Process(new Step("next"), false);
        Assert.Equal("sent next", ctx.Trace[^1]);
    }

    [Fact]
    public void Several_failing_commands_of_one_batch_each_keep_their_own_error()
    {
        var ctx = Make();
        ctx.OnRun = name =>
        {
            if (name == "first")
            {
                ctx.Processor.Process(new Fail(), false);
                ctx.Processor.Process(new Step("between"), false);
                ctx.Processor.Process(new Fail(), false);
            }
        };

        // With two failures in one batch the errors are gathered in an AggregateException, and the
        // step between them still runs and is reported.
        var e = Assert.Throws<AggregateException>(() => ctx.Processor.Process(new Step("first"), false));

        Assert.Equal(2, e.InnerExceptions.Count);
        Assert.All(e.InnerExceptions, inner => Assert.Equal("fail", Assert.IsType<InvalidOperationException>(inner).Message));
        Assert.Contains("sent between", ctx.Trace);
    }

    [Fact]
    public void Commands_buffered_during_a_failing_command_run_in_the_same_call()
    {
        var ctx = Make();
        ctx.OnRun = name =>
        {
            if (name == "first")
            {
                ctx.Processor.Process(new Step("later"), false);
                // Here the outer command itself throws after queueing "later". It gets neither an
                // "end" nor a "sent" line, yet the queued step runs before the error reaches the
                // caller.
                throw new InvalidOperationException("fail");
            }
        };

        Assert.Throws<InvalidOperationException>(() => ctx.Processor.Process(new Step("first"), false));
        Assert.Equal(new[] { "run first", "run later", "end later", "sent later" }, ctx.Trace);
        ctx.OnRun = null;
        ctx.Processor.Process(new Step("next"), false);

        // "later" appears only once, so the failing call emptied the buffer and the next call does
        // not run it again.
        Assert.Equal(new[] { "run first", "run later", "end later", "sent later", "run next", "end next", "sent next" }, ctx.Trace);
    }
}
