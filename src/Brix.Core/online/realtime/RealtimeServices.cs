using QuillMoor.Common;

namespace QuillMoor.Online.Realtime;

/// <summary>
/// The main context's part of the chat database: the root (initialised only when the preset enables the
/// database) and the sign-in (made only when the preset enables it), sharing one set of credentials.
/// </summary>
public sealed class RealtimeServices : IDisposable
{
    private readonly List<IDisposable> _owned = new();

    private RealtimeServices()
    {
    }

    public RealtimeCredentials Credentials { get; } = new();

    public QuillFirebaseRealtimeDB FirebaseRealtimeDB { get; } = new();

    /// <summary>None when the sign-in is switched off.</summary>
    public QuillFirebaseAuth? FirebaseAuth { get; private set; }

    /// <param name="main">Where listener reports and the sign-in's end are handled: the main thread.</param>
    public static RealtimeServices Create(RealtimeOptions options, EventAggregator mainEvents, IRestartGuard guard, SynchronizationContext? main)
    {
        ArgumentNullException.ThrowIfNull(options);
        var services = new RealtimeServices();
        if (!options.DatabaseDisabled)
        {
            var database = new RestRealtimeDatabase(new Uri(options.DatabaseUrl), services.Credentials, main);
            services._owned.Add(database);
            services.FirebaseRealtimeDB.Init(database, options.Environment);
        }

        if (!options.AuthDisabled)
        {
            var signIn = new RestRealtimeAuth(new Uri(options.SignInUrl), services.Credentials,
                refreshUrl: string.IsNullOrEmpty(options.TokenRefreshUrl) ? null : new Uri(options.TokenRefreshUrl));
            services._owned.Add(signIn);
            services.FirebaseAuth = new QuillFirebaseAuth(mainEvents, signIn, guard, main);
            services.FirebaseAuth.Init();
        }

        return services;
    }

    public void Dispose()
    {
        FirebaseAuth?.Dispose();
        foreach (var owned in _owned)
        {
            owned.Dispose();
        }
    }
}
