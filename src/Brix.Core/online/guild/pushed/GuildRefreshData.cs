/*
 * Empty payload of guild:refresh; GuildRefreshCommand checks its type but reads nothing.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildRefreshData : ICommandData
{
}
