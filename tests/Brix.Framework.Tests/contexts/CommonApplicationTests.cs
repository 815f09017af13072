
/*
 * Checks how CommonApplication adds, ticks and disposes its module contexts, and how it answers a
 * certificate check. The contexts write their init, tick and dispose calls into the Trace of the
 * App they belong to, so the order can be compared as one list. DisposeContext only queues a
 * context; the queue is worked through by DisposeContexts or at the end of TickUpdate. Each
 * context type also has a static slot, QuillEngineBehavior<T>.Context, which is shared by all
 * applications in the process.
 */
using System.Net.Security;
using QuillMoor.Common;

namespace Brix.Framework.Tests.Contexts;

public class CommonApplicationTests
{
    private sealed class App : CommonApplication
    {
        public readonly List<string> Trace = new();
    }

    /// <summary>
    /// Init already writes to the application's Trace, so AddContext has to set CommonApplication
    /// before it calls Init.
    /// </summary>
    private abstract class TracedContext : ModuleContext<App>, IEngineUpdateContext
    {
        protected abstract string Name { get; }

        /// <summary>
        /// Runs inside the tick, so a test can queue disposals while a frame is under way.
        /// </summary>
        public Action? OnTick { get; set; }

        public override void Init() => CommonApplication!.Trace.Add("init " + Name);

        public override void Dispose() => CommonApplication!.Trace.Add("dispose " + Name);

        public void TickUpdate()
        {
            CommonApplication!.Trace.Add("tick " + Name);
            OnTick?.Invoke();
        }
    }

    private sealed class First : TracedContext
    {
        protected override string Name => "first";
    }

    private sealed class Second : TracedContext
    {
        protected override string Name => "second";
    }

    /// <summary>
    /// Does not implement IEngineUpdateContext and is therefore not ticked. Its Init leaves no
    /// trace line.
    /// </summary>
    private sealed class Quiet : ModuleContext<App>
    {
        /// <summary>
        /// Starts as true, so a false value later proves that Init ran and did not find the
        /// context.
        /// </summary>
        public bool SawSelf { get; private set; } = true;

        public override void Init()
        {
            SawSelf = CommonApplication!.HasContext<Quiet>();
        }

        public override void Dispose() => CommonApplication!.Trace.Add("dispose quiet");
    }

    [Fact]
    public void Frame_ticks_each_ticking_context_once_in_order_of_addition()
    {
        var app = new App();
        var first = app.AddContext<First>();
        app.AddContext<Quiet>();
        app.AddContext<Second>();

        app.TickUpdate();

        Assert.Equal(new[] { "init first", "init second", "tick first", "tick second" }, app.Trace);
        Assert.Same(first, app.GetContext<First>());
        Assert.Same(first, QuillEngineBehavior<First>.Context);
    }

    [Fact]
    public void Disposed_context_leaves_its_class_wide_slot_unless_a_newer_one_took_it()
    {
        var app = new App();
        app.AddContext<Second>();
        // This only queues the context; the slot is checked after the next call has drained the
        // queue.
        app.DisposeContext<Second>();
        app.DisposeContexts();
        Assert.Null(QuillEngineBehavior<Second>.Context);

        // A second application's context keeps the slot when the first application's one goes.
        var old = new App();
        old.AddContext<Quiet>();
        // Takes over the slot from the context of the old application, so disposing the older one
        // must not clear it.
        var current = new App().AddContext<Quiet>();
        old.DisposeContext<Quiet>();
        old.DisposeContexts();
        Assert.Same(current, QuillEngineBehavior<Quiet>.Context);
    }

    [Fact]
    public void Context_does_not_find_itself_during_init()
    {
        var app = new App();
        var quiet = app.AddContext<Quiet>();
        Assert.False(quiet.SawSelf);
        // Asking for a context that was not added throws, whereas HasContext just returns false.
        Assert.Throws<KeyNotFoundException>(() => app.GetContext<First>());
    }

    [Fact]
    public void Context_queued_during_frame_is_still_ticked_then_disposed_once_at_frame_end()
    {
        var app = new App();
        var first = app.AddContext<First>();
        app.AddContext<Second>();
        first.OnTick = () =>
        {
            // Queued twice on purpose, and Quiet was not added at all: the trace must show one
            // disposal of Second and nothing for Quiet.
            app.DisposeContext<Second>();
            app.DisposeContext<Second>();
            app.DisposeContext<Quiet>();
        };

        app.TickUpdate();
        first.OnTick = null;
        // The second frame shows that Second is gone, as only First still ticks.
        app.TickUpdate();

        Assert.Equal(new[] { "init first", "init second", "tick first", "tick second", "dispose second", "tick first" }, app.Trace);
        Assert.False(app.HasContext<Second>());
    }

    private sealed class Fragile : ModuleContext<App>
    {
        public bool Fail { get; set; } = true;

        public override void Init()
        {
        }

        public override void Dispose()
        {
            // Traced before the throw, so each attempt to dispose is visible, including a failed
            // one.
            CommonApplication!.Trace.Add("dispose fragile");
            if (Fail)
            {
                throw new InvalidOperationException();
            }
        }
    }

    /// <summary>
    /// The first drain stops at Fragile and leaves both contexts queued. The second disposes
    /// Fragile again and then First, and the third finds nothing left, which gives two "dispose
    /// fragile" lines and one "dispose first".
    /// </summary>
    [Fact]
    public void Failing_dispose_keeps_the_queue_for_the_next_drain()
    {
        var app = new App();
        var fragile = app.AddContext<Fragile>();
        app.AddContext<First>();
        app.DisposeContext<Fragile>();
        app.DisposeContext<First>();

        Assert.Throws<InvalidOperationException>(() => app.DisposeContexts());
        fragile.Fail = false;
        app.DisposeContexts();
        app.DisposeContexts();

        Assert.Equal(new[] { "init first", "dispose fragile", "dispose fragile", "dispose first" }, app.Trace);
    }

    [Theory]
    [InlineData(SslPolicyErrors.None, true)]
    [InlineData(SslPolicyErrors.RemoteCertificateNameMismatch, false)]
    [InlineData(SslPolicyErrors.RemoteCertificateChainErrors, false)]
    [InlineData(SslPolicyErrors.RemoteCertificateNotAvailable, false)]
    public void Certificate_is_accepted_only_without_policy_errors(SslPolicyErrors errors, bool accepted)
    {
        using var key = System.Security.Cryptography.ECDsa.Create();
        var request = new System.Security.Cryptography.X509Certificates.CertificateRequest("CN=test", key, System.Security.Cryptography.HashAlgorithmName.SHA256);
        // A self-signed certificate made in memory, valid from a day ago to a day ahead. It is
        // built the same way in each case and the chain is null, so the policy errors passed in
        // are what decides the answer.
        using var cert = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        Assert.Equal(accepted, new App().RemoteCertificateValidationCallback(this, cert, null, errors));
    }
}
