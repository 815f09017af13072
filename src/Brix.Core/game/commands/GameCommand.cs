using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// Base of every game command. Runs the change, attaches the event-log entries filed since the previous
/// command and saves the progress locally. A command that throws leaves the stored state as it was.
/// </summary>
public abstract class GameCommand : ICommand<GameContext>
{
    public const string SetStartDataName = "player:set_start_data";

    public ICommandOutputData? Execute(GameContext context, ICommandInputData inputData)
    {
        // Entries filed outside any command travel with this one.
        var carried = context.EventsLogger.ClearAndReturnLog();
        var snapshot = context.CaptureState();
        ICommandOutputData? output;
        try
        {
            output = ExecuteInputData(context, inputData);
        }
        catch
        {
            context.RestoreState(snapshot);
            context.EventsLogger.ClearAndReturnLog();
            Refile(context, carried);
            throw;
        }

        var filed = context.EventsLogger.ClearAndReturnLog();
        carried.AddRange(filed);
        ICommandOutputData? result = null;
        if (output is CommandOutputData data)
        {
            data.Events = inputData.GetCommandName() == SetStartDataName ? new List<IEventLog>() : carried;
            result = data;
        }
        else
        {
            // Not reported: its entries wait for the next command.
            Refile(context, carried);
        }

        context.DeviceStore.SaveToLocalStore();
        return result;
    }

    /// <summary>The command's own change; returns its output, or none when there is nothing to report.</summary>
    public abstract ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData);

    private static void Refile(GameContext context, List<IEventLog> entries)
    {
        foreach (var entry in entries)
        {
            context.EventAggregator.Trigger(new EventsLogger.SaveLogRequestedEvent(entry));
        }
    }
}
