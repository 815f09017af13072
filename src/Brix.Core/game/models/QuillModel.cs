using QuillMoor.Common;

namespace QuillMoor.BrixApplication;

/// <summary>Base of models bound to one context type; registers itself nowhere (each model's constructor does that).</summary>
public abstract class QuillModel<TContext> : IDisposable, IInitializable, IQuillModel
    where TContext : class
{
    protected bool _disposed;
    protected bool _initialized;

    protected QuillModel(TContext context)
    {
        Context = context;
    }

    public TContext Context { get; }

    public virtual void Init() => _initialized = true;

    public virtual void Dispose()
    {
        _disposed = true;
        GC.SuppressFinalize(this);
    }
}
