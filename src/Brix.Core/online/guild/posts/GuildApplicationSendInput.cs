/*
 * Posts guild:application_send, naming the guild only by its id.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildApplicationSendInput : PostCommandData
{
    public int GuildId { get; set; }

    public override string GetCommandName() => "guild:application_send";
}
