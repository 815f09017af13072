/*
 * Checks the context and payload type, then hands the whole payload to MyGuildModel.OnStartFight.
 */
namespace QuillMoor.Online.Guild;

/// <summary>"guild:dungeon_start_fight": The boss fight may start on the backend's seed.</summary>
public sealed class GuildDungeonStartFightCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        // Only the payload itself is checked; its Params may still be null when it reaches the
        // model.
        var d = data as GuildDungeonStartFightData ?? throw new InvalidCastException("GuildDungeonStartFightCommand.Execute wrong data: " + data);
        Log.Debug("GuildDungeonStartFightCommand");
        context.MyGuildModel.OnStartFight(d);
    }
}
