/*
 * Payload of guild:creation_failed; its Code goes to the model uninterpreted.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildCreationFailedData : ICommandData
{
    public int Code { get; set; }
}
