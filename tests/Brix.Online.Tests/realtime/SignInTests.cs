/*
 * Follows FirebaseModel and QuillFirebaseAuth through the states Unsigned, SignInProcess and
 * Signed, with a scripted service whose sign-ins end only when a test says so. The constructor
 * joins model, sign-in, restart guard and main thread dispatcher. Start or SetData on the model
 * hands over a token, the service keeps a pending task, and End completes that task and pumps the
 * dispatcher until the state has moved on. Two listeners record the events raised on the way. The
 * test framework builds a new instance for each case, so no state is carried over.
 */
using Brix.Online.Tests.Support;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Realtime;

namespace Brix.Online.Tests.Realtime;

public sealed class SignInTests : IDisposable
{
    private readonly EventAggregator _main = new();
    private readonly ScriptedRealtimeAuth _service = new();
    private readonly RestartGuard _guard = new();
    private readonly MainThreadDispatcher _thread = new();
    private readonly QuillFirebaseAuth _auth;
    private readonly GameContext _game;
    private readonly FirebaseModel _model;
    private readonly List<FirebaseModel.FirebaseAuthUpdatedEvent> _updates = new();
    /// <summary>
    /// Checked together with the state, so that a sign-in is shown to raise its event exactly once
    /// and a failed or outdated one not at all.
    /// </summary>
    private int _authenticated;

    public SignInTests()
    {
        _auth = new QuillFirebaseAuth(_main, _service, _guard, _thread);
        _auth.Init();
        _main.Register<FirebaseModel.FirebaseAuthUpdatedEvent>(_updates.Add);
        _main.Register<QuillFirebaseAuth.FirebaseAuthenticatedEvent>(_ => _authenticated++);
        (_, _game) = TestGameState.Start(null);
        _model = new FirebaseModel(_game, _auth, _main);
    }

    public void Dispose() => _auth.Dispose();

    /// <summary>Ends the last sign-in and runs the main thread's frame that handles it.</summary>
    private void End(Action<TaskCompletionSource> how, QuillFirebaseAuth? auth = null)
    {
        auth ??= _auth;
        how(_service.Pending[^1]);
        // Completing the task does not change the state by itself; the outcome is handled when the
        // dispatcher runs its pending work. The loop waits at most 2000 times 50 ms, about 100
        // seconds, so a lost outcome ends in the assertion below instead of hanging.
        for (var frame = 0; frame < 2000 && auth.State == FirebaseAuthState.SignInProcess; frame++)
        {
            _thread.WaitForWork(TimeSpan.FromMilliseconds(50));
            _thread.RunPending();
        }

        Assert.NotEqual(FirebaseAuthState.SignInProcess, auth.State);
    }

    [Fact]
    public void A_game_without_credentials_never_signs_in_until_they_are_pushed()
    {
        _model.Start();
        Assert.Null(_model.Token);
        Assert.Empty(_service.Tokens);
        Assert.Equal(FirebaseAuthState.Unsigned, _auth.State);

        _model.SetData("custom-token-1", "uid-7");
        // No frame has run since SetData, so the service is called within SetData itself and only
        // the outcome waits for the main thread.
        Assert.Equal(["custom-token-1"], _service.Tokens);
        Assert.Equal(FirebaseAuthState.SignInProcess, _auth.State);
        End(p => p.SetResult());
        Assert.Equal((FirebaseAuthState.Signed, 1), (_auth.State, _authenticated));
        Assert.Equal("uid-7", _model.Uid);
    }

    [Fact]
    public void Credentials_pushed_while_signing_in_or_after_start_no_second_sign_in_but_still_update_the_model()
    {
        // The record has to be in the session model before Start, which reads it and signs in with
        // its token.
        _game.ModelsStore.GetSessionModel(FirebaseAuthEnvelope.Id)!.Load(new FirebaseAuthSessionData { Token = "custom-token-1", Uid = "uid-1" });
        _model.Start();
        // The first sign-in is still pending, so this token is stored in the model but not sent to
        // the service.
        _model.SetData("custom-token-2", "uid-2");
        Assert.Equal(["custom-token-1"], _service.Tokens);

        End(p => p.SetResult());
        _model.SetData("custom-token-3", "uid-3");
        Assert.Equal(["custom-token-1"], _service.Tokens);
        Assert.Equal(FirebaseAuthState.Signed, _auth.State);
        Assert.Equal(("custom-token-3", "uid-3"), (_model.Token, _model.Uid));
        // Only the two SetData calls raise an update. The loaded record does not, which is why
        // uid-1 is missing from the list.
        Assert.Equal(["uid-2", "uid-3"], _updates.Select(u => u.Uid));
    }

    [Theory]
    [InlineData(false, "FirebaseAuth SignInWithCustomTokenAsync encountered an error: ")]
    [InlineData(true, "FirebaseAuth SignInWithCustomTokenAsync was canceled.")]
    public void A_failed_sign_in_warns_returns_to_unsigned_and_the_next_credentials_sign_in_again(bool cancelled, string warning)
    {
        // Warnings are looked for only beyond this count, so an equal line logged by an earlier
        // case cannot satisfy the check.
        var before = LogWatch.All().Length;
        _model.SetData("custom-token-1", "uid-1");
        End(p =>
        {
            if (cancelled)
            {
                p.SetCanceled();
            }
            else
            {
                p.SetException(new HttpRequestException("The sign-in was refused (400)"));
            }
        });

        Assert.Equal((FirebaseAuthState.Unsigned, 0), (_auth.State, _authenticated));
        Assert.Contains(LogWatch.All().Skip(before), l => l.Contains(warning, StringComparison.Ordinal));
        // Being back at Unsigned is what allows a second attempt. The uid is the same as before,
        // so a new token is enough to start it.
        _model.SetData("custom-token-2", "uid-1");
        End(p => p.SetResult());
        Assert.Equal(["custom-token-1", "custom-token-2"], _service.Tokens);
        Assert.Equal(FirebaseAuthState.Signed, _auth.State);
    }

    [Fact]
    public void A_sign_in_that_ends_after_a_restart_raises_nothing()
    {
        _model.SetData("custom-token-1", "uid-1");
        // Stopped while the sign-in is pending. The service then reports success, but the outcome
        // is discarded: the state goes back to Unsigned rather than Signed, and no event is
        // raised.
        _guard.Stop();
        End(p => p.SetResult());
        Assert.Equal((FirebaseAuthState.Unsigned, 0), (_auth.State, _authenticated));
    }

    [Fact]
    public void Disposing_signs_out_only_when_signed_in()
    {
        // Nothing has signed in yet, so no sign-out may reach the service. The class's own Dispose
        // disposes the same object again afterwards, so a second call has to be harmless.
        _auth.Dispose();
        Assert.Equal(0, _service.SignOuts);

        // A second sign-in object on the same service: its attempt is the last pending one, which
        // End completes, but End must be given this object to watch the right state.
        var auth = new QuillFirebaseAuth(_main, _service, _guard, _thread);
        auth.Init();
        auth.SignIn("custom-token-9");
        End(p => p.SetResult(), auth);
        Assert.Equal(FirebaseAuthState.Signed, auth.State);
        auth.Dispose();
        Assert.Equal((1, FirebaseAuthState.Unsigned), (_service.SignOuts, auth.State));
    }

    [Fact]
    public void The_token_is_never_exported_with_the_progress_or_a_state_snapshot_and_survives_a_restored_one()
    {
        _model.SetData("custom-token-secret-1", "uid-5");
        var progress = _game.ModelsStore.ExportProgress();
        // Finding the uid shows that the record itself is exported, so the missing token below is
        // left out on purpose and not because the export is empty.
        Assert.Contains("uid-5", progress, StringComparison.Ordinal);
        Assert.DoesNotContain("custom-token-secret-1", progress, StringComparison.Ordinal);

        var snapshot = _game.CaptureState();
        _game.RestoreState(snapshot);
        // The snapshot holds no token, so restoring it must keep the one already in the live model
        // instead of clearing it.
        Assert.Equal(("custom-token-secret-1", "uid-5"), (_model.Token, _model.Uid));

        // Objects that hold or were made from the credentials; their text form must leave the
        // token out, because that text is what appears when one of them is written into a message.
        var texts = new object[]
        {
            _game.ModelsStore.GetSessionModel(FirebaseAuthEnvelope.Id)!.ExportData(),
            new FirebaseAuthSessionData { Token = "custom-token-secret-1" },
            new FirebaseUpdateAuthCommandData { Token = "custom-token-secret-1" },
            _updates[^1],
        };
        Assert.All(texts, t => Assert.DoesNotContain("custom-token-secret-1", t.ToString(), StringComparison.Ordinal));
    }
}
