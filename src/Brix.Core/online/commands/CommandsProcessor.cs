/*
 * Packs an executed command's name, input and event log into one record and passes it to the
 * backend facade; Time stays unset here, as CommandsSender.AddCommand stamps it.
 */
using QuillMoor.Common;

namespace QuillMoor.Online;

/// <summary>Wraps every executed command into a <see cref="CommandData"/> for the backend's command reporting.</summary>
public class CommandsProcessor : INetworkCommandProcessor
{
    protected readonly IBackendFacade _backend;

    public CommandsProcessor(IBackendFacade backend) => _backend = backend;

    public virtual void Process(ICommandInputData inputData, ICommandOutputData outputData, bool sendAsap)
    {
        if (inputData == null)
        {
            return;
        }

        // Input and events are passed by reference, not copied; a null output leaves Events null.
        var command = new CommandData
        {
            Command = inputData.GetCommandName(),
            Parameters = inputData,
            Events = outputData?.Events,
        };
        _backend.SendCommand(command, sendAsap);
    }
}
