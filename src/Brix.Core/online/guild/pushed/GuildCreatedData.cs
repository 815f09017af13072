/*
 * Payload of guild:created, read by GuildCreatedCommand; carries the guild's id.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildCreatedData : ICommandData
{
    public int GuildId { get; set; }
}
