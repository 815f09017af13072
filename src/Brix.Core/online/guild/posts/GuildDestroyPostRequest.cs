/*
 * Posts guild:destroy; the guild id is its only own argument.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildDestroyPostRequest : PostCommandData
{
    public int GuildId { get; set; }

    public override string GetCommandName() => "guild:destroy";
}
