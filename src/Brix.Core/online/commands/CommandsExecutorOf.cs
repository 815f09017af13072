namespace QuillMoor.Online;

/// <summary>
/// Runs pushed commands in list order against one context, one command object per envelope type; an envelope
/// without an entry is skipped, and an exception stops the walk and reaches the caller.
/// </summary>
public sealed class CommandsExecutor<TContext> : CommandsExecutor
{
    private readonly TContext _context;
    private readonly Dictionary<Type, IBackendCommand<TContext>> _commandsMapping = new();

    public CommandsExecutor(TContext context) => _context = context;

    public void AddCommand<TEnvelope, TCommand>()
        where TEnvelope : CommandDataEnvelope
        where TCommand : IBackendCommand<TContext>, new() =>
        _commandsMapping[typeof(TEnvelope)] = new TCommand();

    public override void ProcessCommands(IReadOnlyList<CommandDataEnvelope> commands)
    {
        foreach (var envelope in commands)
        {
            if (envelope != null && _commandsMapping.TryGetValue(envelope.GetType(), out var command))
            {
                command.Execute(_context, envelope.CommandData);
            }
        }
    }
}
