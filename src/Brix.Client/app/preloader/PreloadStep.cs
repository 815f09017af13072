/*
 * Keeps the flags the steps share: Start raises IsWorking, and a derived step must lower it
 * itself, as the base Tick does nothing.
 */
using QuillMoor.BrixApplication;

namespace Brix.Client.App.Preloader;

/// <summary>One start-up step: started once, ticked while it works.</summary>
public abstract class PreloadStep : IDisposable, ITickable
{
    protected bool _disposed;

    public bool IsWorking { get; protected set; }

    public virtual void Dispose()
    {
        _disposed = true;
        GC.SuppressFinalize(this);
    }

    public virtual void Tick()
    {
    }

    public virtual void Start() => IsWorking = true;
}
