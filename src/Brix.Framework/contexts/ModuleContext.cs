namespace QuillMoor.Common;

/// <summary>The root object of one module: owns the module's <see cref="EventAggregator"/>.</summary>
public abstract class ModuleContext
{
    protected readonly EventAggregator _eventAggregator;
    protected CommonApplication? _commonApplication;

    protected ModuleContext()
    {
        _eventAggregator = new EventAggregator();
    }

    public EventAggregator EventAggregator => _eventAggregator;

    /// <summary>Stores the application, then runs <see cref="Init"/>.</summary>
    public void Inject(CommonApplication commonApplication)
    {
        _commonApplication = commonApplication;
        Init();
    }

    public abstract void Init();

    public abstract void Dispose();
}
