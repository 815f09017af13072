using QuillMoor.Common;

namespace QuillMoor.Online.Realtime;

/// <summary>
/// Signs in to the chat database with the backend's custom token, once: a sign-in under way or done is not
/// repeated, a failed one waits for the next credentials. Its result is handed to the main thread and dropped
/// after a restart or disposal.
/// </summary>
public sealed class QuillFirebaseAuth : IDisposable
{
    private const string Tag = "Firebase";
    private readonly EventAggregator _mainEvents;
    private readonly IRealtimeAuthService _service;
    private readonly IRestartGuard _guard;
    private readonly SynchronizationContext? _main;
    private bool _disposed;

    /// <param name="main">Where the sign-in's end is handled (the main thread); none handles it where the task ends.</param>
    public QuillFirebaseAuth(EventAggregator mainEvents, IRealtimeAuthService service, IRestartGuard guard, SynchronizationContext? main)
    {
        _mainEvents = mainEvents;
        _service = service;
        _guard = guard;
        _main = main;
    }

    public FirebaseAuthState State { get; private set; }

    public void Init()
    {
        State = FirebaseAuthState.Unsigned;
        _mainEvents.Register<FirebaseModel.FirebaseAuthUpdatedEvent>(OnAuthUpdated);
    }

    public void SignIn(string? token)
    {
        if (string.IsNullOrEmpty(token) || State != FirebaseAuthState.Unsigned || _disposed)
        {
            return;
        }

        var counter = _guard.RestartCounter;
        State = FirebaseAuthState.SignInProcess;
        Task task;
        try
        {
            task = _service.SignInWithCustomTokenAsync(token, CancellationToken.None);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            task = Task.FromException(e);
        }

        task.ContinueWith(done =>
        {
            if (_main == null)
            {
                Finish(done, counter);
            }
            else
            {
                _main.Post(_ => Finish(done, counter), null);
            }
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public void Dispose()
    {
        _mainEvents.Unregister<FirebaseModel.FirebaseAuthUpdatedEvent>(OnAuthUpdated);
        if (State == FirebaseAuthState.Signed)
        {
            _service.SignOut();
        }

        State = FirebaseAuthState.Unsigned;
        _disposed = true;
    }

    private void Finish(Task done, int counter)
    {
        State = FirebaseAuthState.Unsigned;
        if (_disposed || _guard.IsSessionInvalid(counter))
        {
            _ = done.Exception;
            return;
        }

        if (done.IsCanceled)
        {
            OnlineLog.Warning("FirebaseAuth SignInWithCustomTokenAsync was canceled.", Tag);
            return;
        }

        if (done.IsFaulted)
        {
            var error = done.Exception!.GetBaseException();
            OnlineLog.Warning("FirebaseAuth SignInWithCustomTokenAsync encountered an error: " + error.GetType().Name + ": " + error.Message, Tag);
            return;
        }

        State = FirebaseAuthState.Signed;
        _mainEvents.Trigger<FirebaseAuthenticatedEvent>();
    }

    private void OnAuthUpdated(FirebaseModel.FirebaseAuthUpdatedEvent e) => SignIn(e.Token);

    /// <summary>The sign-in succeeded (main bus, no payload).</summary>
    public sealed class FirebaseAuthenticatedEvent : IEvent;
}
