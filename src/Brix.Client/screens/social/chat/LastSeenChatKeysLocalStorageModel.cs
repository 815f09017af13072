namespace Brix.Client.Screens.Social;

/// <summary>The newest message key the player has seen, per room; kept in the device file "ChatLastSeenKeys".</summary>
public sealed class LastSeenChatKeysLocalStorageModel
{
    public const string Filename = "ChatLastSeenKeys";

    public List<LastSeenChatKeysLocalStorageItem> Data { get; set; } = new();

    public void SetLastSeenMessage(string chatId, string key)
    {
        var item = Data.Find(i => i.ChatId == chatId);
        if (item != null)
        {
            item.Key = key;
        }
        else
        {
            Data.Add(new LastSeenChatKeysLocalStorageItem { ChatId = chatId, Key = key });
        }
    }

    public string? GetLastSeenMessage(string chatId) => Data.Find(i => i.ChatId == chatId)?.Key;
}
