/*
 * Posts guild:application_reject; ReceiverId picks the player, GuildId the guild.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildApplicationRejectInput : PostCommandData
{
    public int GuildId { get; set; }

    public int ReceiverId { get; set; }

    public override string GetCommandName() => "guild:application_reject";
}
