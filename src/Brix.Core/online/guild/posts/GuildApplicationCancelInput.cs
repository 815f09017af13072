/*
 * Posts guild:application_cancel with the id of the guild applied to.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildApplicationCancelInput : PostCommandData
{
    public int GuildId { get; set; }

    public override string GetCommandName() => "guild:application_cancel";
}
