namespace QuillMoor.Online;

/// <summary>Joins a pushed command's name, envelope and command: the executor runs it, the reader knows its envelope.</summary>
public sealed class PushedCommandRegistry
{
    private readonly CommandsExecutor<MultiplayerContext> _executor;
    private readonly Dictionary<string, Type> _map = new(StringComparer.Ordinal);

    public PushedCommandRegistry(CommandsExecutor<MultiplayerContext> executor) => _executor = executor;

    public IReadOnlyDictionary<string, Type> Map => _map;

    public void Add<TEnvelope, TCommand>(string name)
        where TEnvelope : CommandDataEnvelope
        where TCommand : IBackendCommand<MultiplayerContext>, new()
    {
        _executor.AddCommand<TEnvelope, TCommand>();
        _map[name] = typeof(TEnvelope);
    }
}
