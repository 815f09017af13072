/*
 * Pairs one chat room's id with a message key for serialised storage.
 */
namespace Brix.Client.Screens.Social;

public sealed class LastSeenChatKeysLocalStorageItem
{
    public string? ChatId { get; set; }

    public string? Key { get; set; }
}
