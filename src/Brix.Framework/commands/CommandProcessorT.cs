using System.Runtime.ExceptionServices;

namespace QuillMoor.Common;

/// <summary>
/// Runs commands against one context, one after another and never nested: a command issued
/// while another runs waits in the buffer and runs after it, in the order issued. A command that
/// throws does not stop the ones behind it; its error comes out once the buffer is empty.
/// </summary>
public sealed class CommandProcessor<T> : CommandProcessor
{
    private readonly T _context;
    private readonly Dictionary<Type, ICommand<T>> _commandMap = new();
    private List<CommandPack> _commandsBuffer = new();
    private List<CommandPack> _spareBuffer = new();
    private bool _processing;

    public CommandProcessor(T context)
    {
        _context = context;
    }

    /// <summary>Registers the command for inputs of exactly type <typeparamref name="TInput"/>, replacing an earlier one.</summary>
    public void AddCommand<TInput, TCommand>()
        where TInput : ICommandInputData
        where TCommand : ICommand<T>, new()
    {
        _commandMap[typeof(TInput)] = new TCommand();
    }

    /// <summary>The input types that have a command, so a host can turn reported command names back into inputs.</summary>
    public IReadOnlyCollection<Type> InputTypes => _commandMap.Keys;

    /// <summary>
    /// Queues the command and runs the buffer. Returns after every command issued so far has run,
    /// unless called from inside a running command, in which case it returns at once. Throws the error
    /// of a failed command, or an <see cref="AggregateException"/> with each error when several failed.
    /// </summary>
    public override void Process(ICommandInputData inputData, bool sendAsap)
    {
        ArgumentNullException.ThrowIfNull(inputData);
        _commandsBuffer.Add(new CommandPack(inputData, sendAsap));
        ProcessCommands();
    }

    public void ProcessCommands()
    {
        if (_processing)
        {
            return;
        }

        List<ExceptionDispatchInfo>? errors = null;
        _processing = true;
        try
        {
            while (_commandsBuffer.Count > 0)
            {
                var batch = _commandsBuffer;
                _commandsBuffer = _spareBuffer;
                _spareBuffer = batch;
                try
                {
                    foreach (var pack in batch)
                    {
                        try
                        {
                            ProcessCommand(pack);
                        }
                        catch (Exception e)
                        {
                            // The commands queued behind it are the player's too: they still run.
                            (errors ??= new()).Add(ExceptionDispatchInfo.Capture(e));
                        }
                    }
                }
                finally
                {
                    batch.Clear();
                }
            }
        }
        finally
        {
            _processing = false;
        }

        if (errors is { Count: 1 })
        {
            errors[0].Throw();
        }

        if (errors is not null)
        {
            throw new AggregateException(errors.Select(e => e.SourceException));
        }
    }

    public void ProcessCommand(CommandPack pack)
    {
        var type = pack.InputData.GetType();
        if (!_commandMap.TryGetValue(type, out var command))
        {
            Log.Warning("Unknown command: " + type.FullName);
            return;
        }

        var output = command.Execute(_context, pack.InputData);
        if (_networkCommandProcessor == null)
        {
            return;
        }

        if (output == null)
        {
            Log.Debug("Execute command failed : " + type.FullName);
            return;
        }

        _networkCommandProcessor.Process(pack.InputData, output, pack.SendAsap);
    }
}
