
using Brix.Engine.Core;
using global::QuillMoor.Common;

namespace Plugins.QuillMoor.Common;
/// <summary>Creates an application of type <typeparamref name="T"/> when the engine creates it, and ticks it every frame.</summary>
public class ApplicationComponent<T> : Component
    where T : CommonApplication, new()
{
    protected T? _commonApplication;

    public T? Application => _commonApplication;

    protected override void OnCreated()
    {
        Owner.KeepAcrossLoads();
        _commonApplication = new T();
    }

    protected override void OnUpdate()
    {
        _commonApplication?.TickUpdate();
    }
}
