/*
 * Keeps a mailbox in memory and answers mail queries and posts from it. The constructor fills the
 * system mails and two conversations; Data reads them, and Post changes the conversations, so a
 * later query sees what an earlier post did. Both return null for what they don't handle, which
 * lets ShowcaseSocialWorld go on to its other answers. Each conversation list runs from oldest to
 * newest, and the code that finds the latest mail relies on that order.
 */
using System.Globalization;
using System.Text.Json;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Social;

namespace Brix.Client.Screens.Social.Demo;

/// <summary>
/// The showcase mailbox: three system mails with gems and gold, and conversations with two of the showcase friends.
/// A mail written to a friend is answered at once, as the local backend does.
/// </summary>
public sealed class ShowcaseMails
{
    private readonly DateTime _now;
    /// <summary>
    /// Keyed by the friend's player id. A friend without an entry has no conversation, and deleting
    /// one removes the entry.
    /// </summary>
    private readonly Dictionary<int, List<ConversationMailData>> _mails = new();
    private readonly List<PlayerDetailData> _friends;
    private readonly List<AppMailData> _appMails;
    /// <summary>
    /// Shared by all conversations, so mail ids are unique across friends: the first conversation
    /// gets 1 to 3, the second 4 to 6, and the next mail sent gets 7.
    /// </summary>
    private int _nextId = 1;

    public ShowcaseMails(DateTime now, IEnumerable<PlayerDetailData> friends)
    {
        _now = now;
        // A copy of the list: friends accepted or removed later in the social world do not change
        // who can be written to.
        _friends = friends.ToList();
        var expiry = Text(now.AddDays(3).AddHours(5));
        _appMails =
        [
            new AppMailData { Id = 4, DefId = 911, Metadata = new AppMailMetadata { VipLevel = 4 }, CreatedAt = Text(now.AddMinutes(-5)), ExpireAt = expiry, Rewards = [new AppMailReward { ObjectType = nameof(RewardType.Currencies), ObjectId = GameCurrencyId.Gem.Id, Amount = 130 }] },
            new AppMailData { Id = 1, DefId = 901, CreatedAt = Text(now.AddHours(-2)), ExpireAt = expiry, Rewards = [new AppMailReward { ObjectType = nameof(RewardType.Currencies), ObjectId = GameCurrencyId.Gem.Id, Amount = 150 }] },
            new AppMailData { Id = 2, Body = "Welcome to the keep! Here is some gold for your first upgrades.", CreatedAt = Text(now.AddHours(-1)), ExpireAt = expiry, Rewards = [new AppMailReward { ObjectType = nameof(RewardType.Currencies), ObjectId = GameCurrencyId.Gold.Id, Amount = 5000 }] },
            new AppMailData { Id = 3, Body = "The arena season starts on Monday. Good luck!", CreatedAt = Text(now.AddHours(-30)), ExpireAt = Text(now.AddHours(20)), Visited = true },
        ];
        // With fewer than two friends Take just yields fewer conversations. The last mail is for
        // the player, so both start as unread.
        foreach (var friend in _friends.Take(2))
        {
            _mails[friend.Id] =
            [
                new ConversationMailData { Id = _nextId++, IsForMe = true, Body = "Hi! Want to team up this week?", SentAt = Text(now.AddHours(-5)) },
                new ConversationMailData { Id = _nextId++, IsForMe = false, Body = "Sure, after my tower run \U0001F60E", SentAt = Text(now.AddHours(-4.9)) },
                new ConversationMailData { Id = _nextId++, IsForMe = true, Body = "Great, see you in the arena!", SentAt = Text(now.AddHours(-1)) },
            ];
        }
    }

    /// <summary>The data of a mail query, or null when the id is none of them.</summary>
    public object? Data(string id, string query) => id switch
    {
        AppMailsGetRequest.ApiId => _appMails,
        RecipientsGetRequest.ApiId => _friends,
        ConversationsGetRequest.ApiId => _mails.Select(pair => Conversation(pair.Key, pair.Value)).OrderByDescending(c => c.LastMailAt, StringComparer.Ordinal).ToList(),
        ConversationMailsGetRequest.ApiId => _mails.GetValueOrDefault(Friend(query)) is { } mails ? Enumerable.Reverse(mails).ToList() : new List<ConversationMailData>(),
        _ => null,
    };

    /// <summary>The answer of a mail post, or null when the post is none of them.</summary>
    public ResponseData? Post(PostCommandData post)
    {
        switch (post)
        {
            // The guard needs a body with visible text and a known friend; a send that fails
            // either test falls to the next case and is refused with an error.
            case ConversationSendData send when !string.IsNullOrWhiteSpace(send.Body) && _friends.Exists(f => f.Id == send.PlayerId):
                // A friend without a conversation, because none was seeded or it was deleted, gets
                // an empty list stored before the mails are added.
                var mails = _mails.TryGetValue(send.PlayerId, out var list) ? list : _mails[send.PlayerId] = new List<ConversationMailData>();
                mails.Add(new ConversationMailData { Id = _nextId++, IsForMe = false, Body = send.Body, SentAt = Text(_now) });
                // The reply is added last and stamped one second later, so the conversation counts
                // as unread and not as replied right after sending.
                mails.Add(new ConversationMailData { Id = _nextId++, IsForMe = true, Body = "Thanks for writing!", SentAt = Text(_now.AddSeconds(1)) });
                return new ResponseData { Success = true };
            case ConversationSendData:
                return new ResponseData { Success = false, Error = new ErrorData { Code = 21002, Message = "refused" } };
            case ConversationDeleteData delete:
                _mails.Remove(delete.PlayerId);
                return new ResponseData { Success = true };
            // Accepted without changing any mail; the unread flag is worked out from the last mail
            // alone.
            case ConversationSeenData or MailSeenPostRequestData:
                return new ResponseData { Success = true };
            default:
                // Null means "not a mail post", unlike the refusal above, which is a final answer.
                return null;
        }
    }

    public static string Answer(object data) => JsonSerializer.Serialize(new { Success = true, Data = data });

    /// <summary>
    /// The Z is a literal in this format and converts nothing, so the time must already be UTC. The
    /// fixed width makes ordinal text order equal time order, which sorting conversations depends
    /// on.
    /// </summary>
    private static string Text(DateTime time) => time.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the digits after "friend_id=", whose length is the 10 skipped: "friend_id=101&amp;x=2"
    /// gives 101. A missing key, no digits or a number too large for an int gives 0.
    /// </summary>
    private static int Friend(string query)
    {
        var at = query.IndexOf("friend_id=", StringComparison.Ordinal);
        var digits = at < 0 ? "" : new string(query[(at + 10)..].TakeWhile(char.IsDigit).ToArray());
        return int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
    }

    /// <summary>
    /// Sums up a conversation from its last mail, so the list must be in time order. An empty list
    /// gives null times and both flags false.
    /// </summary>
    private ConversationData Conversation(int id, List<ConversationMailData> mails) => new()
    {
        Player = _friends.Find(f => f.Id == id),
        LastMailAt = mails.Count == 0 ? null : mails[^1].SentAt,
        UpdatedAt = mails.Count == 0 ? null : mails[^1].SentAt,
        HasUnreadMails = mails.Count > 0 && mails[^1].IsForMe,
        Replied = mails.Count > 0 && !mails[^1].IsForMe,
    };
}
