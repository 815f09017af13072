namespace QuillMoor.Common;

/// <summary>Base of the command processors: holds the hook that reports executed commands.</summary>
public abstract class CommandProcessor
{
    protected INetworkCommandProcessor? _networkCommandProcessor;

    /// <summary>Sets or replaces the reporting hook.</summary>
    public void InjectNetworkProcessor(INetworkCommandProcessor? networkCommandProcessor)
    {
        _networkCommandProcessor = networkCommandProcessor;
    }

    /// <summary>True while a hook reports the commands to a backend.</summary>
    public bool ReportsToBackend => _networkCommandProcessor != null;

    public abstract void Process(ICommandInputData inputData, bool sendAsap);
}
