/*
 * Checks the context and payload type, then passes source and quests to the game context's
 * GuildModelReadOnly, not to MyGuildModel.
 */
namespace QuillMoor.Online.Guild;

/// <summary>"guild:update_quests": New guild quests were dealt to the player.</summary>
public sealed class GuildUpdateQuestsCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        var d = data as GuildUpdateQuestsData ?? throw new InvalidCastException("GuildUpdateQuestsCommand.Execute wrong data: " + data);
        // Both arguments are nullable and are passed on as received, null included.
        context.GameContext.GuildModelReadOnly.OnNewQuests(d.Source, d.NewQuests);
    }
}
