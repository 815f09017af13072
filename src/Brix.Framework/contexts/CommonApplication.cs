
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace QuillMoor.Common;
/// <summary>
/// The application object: holds module contexts by type, ticks them once per frame in the
/// order they were added and disposes them only at the edges of a frame, through a queue.
/// </summary>
public class CommonApplication : IEngineUpdateContext
{
    // Insertion order is the tick order; nothing is inserted once start-up is over.
    private readonly List<KeyValuePair<Type, ModuleContext>> _contextMap = new();
    private readonly List<Type> _contextsToDispose = new();

    // Each added context's way out of its class-wide slot, so a disposed context is not found there later.
    private readonly Dictionary<Type, Action> _slotClearers = new();

    /// <summary>Creates a <typeparamref name="T"/>, fills its component slot, injects and initialises it, then stores it.</summary>
    public T AddContext<T>()
        where T : ModuleContext, new() => AddContext(new T());

    /// <summary>The same for a context built by the caller (one that takes its host in its constructor).</summary>
    public T AddContext<T>(T context)
        where T : ModuleContext
    {
        QuillEngineBehavior<T>.Inject(context);
        _slotClearers[typeof(T)] = () =>
        {
            if (ReferenceEquals(QuillEngineBehavior<T>.Context, context))
            {
                QuillEngineBehavior<T>.Inject(null!);
            }
        };
        context.Inject(this);

        // Stored only after Init: a context's Init sees only the contexts added before it.
        var index = IndexOf(typeof(T));
        if (index >= 0)
        {
            _contextMap[index] = new KeyValuePair<Type, ModuleContext>(typeof(T), context);
        }
        else
        {
            _contextMap.Add(new KeyValuePair<Type, ModuleContext>(typeof(T), context));
        }

        return context;
    }

    /// <summary>The context stored under <typeparamref name="T"/>; fails when there is none.</summary>
    public T GetContext<T>()
        where T : ModuleContext
    {
        var index = IndexOf(typeof(T));
        if (index < 0)
        {
            throw new KeyNotFoundException($"The context {typeof(T).FullName} was not added.");
        }

        return (T)_contextMap[index].Value;
    }

    public bool HasContext<T>()
        where T : ModuleContext => IndexOf(typeof(T)) >= 0;

    /// <summary>Queues the context type for disposal at the next edge of a frame.</summary>
    public void DisposeContext<T>()
        where T : ModuleContext
    {
        if (!_contextsToDispose.Contains(typeof(T)))
        {
            _contextsToDispose.Add(typeof(T));
        }
    }

    /// <summary>Disposes the queued contexts in queue order; a failing Dispose leaves the queue for the next drain.</summary>
    public void DisposeContexts()
    {
        if (_contextsToDispose.Count == 0)
        {
            return;
        }

        foreach (var type in _contextsToDispose)
        {
            var index = IndexOf(type);
            if (index < 0)
            {
                continue;
            }

            _contextMap[index].Value.Dispose();
            _contextMap.RemoveAt(index);
            if (_slotClearers.Remove(type, out var clear))
            {
                clear();
            }
        }

        _contextsToDispose.Clear();
    }

    /// <summary>One frame: drain, tick every ticking context in order of addition, drain again.</summary>
    public virtual void TickUpdate()
    {
        DisposeContexts();
        for (var i = 0; i < _contextMap.Count; i++)
        {
            if (_contextMap[i].Value is IEngineUpdateContext updateContext)
            {
                updateContext.TickUpdate();
            }
        }

        DisposeContexts();
    }

    /// <summary>
    /// Accepts a server certificate only when the platform's standard validation reports no
    /// policy error. The HTTPS clients of the program install it as their validation callback.
    /// </summary>
    public bool RemoteCertificateValidationCallback(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors sslPolicyErrors)
    {
        return certificate != null && sslPolicyErrors == SslPolicyErrors.None;
    }

    private int IndexOf(Type type)
    {
        for (var i = 0; i < _contextMap.Count; i++)
        {
            if (_contextMap[i].Key == type)
            {
                return i;
            }
        }

        return -1;
    }
}
