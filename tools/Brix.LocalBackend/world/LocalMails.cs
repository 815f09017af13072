using System.Text.Json.Serialization;
using QuillMoor.Game;
using QuillMoor.Online.Social;

namespace Brix.LocalBackend.World;

/// <summary>
/// The conversations and system mails of the players who logged in. A player starts with a conversation from each
/// of the first two of the world's friends of that id and with three system mails; a mail written to a generated
/// player gets that player's reply at once. Callers hold the backend's lock.
/// </summary>
public sealed class LocalMails
{
    /// <summary>The longest mail text the backend takes, in UTF-16 units.</summary>
    public const int MaxBodyLength = 500;

    // Error codes of the conversation posts: unknown player, refused text.
    public const long UnknownPlayer = 21001;
    public const long BadBody = 21002;

    public const int EventMailDefId = 901;

    /// <summary>The mail row of the rewards of a league window's place.</summary>
    public const int ArenaLeagueMailDefId = 902;

    private static readonly string[] Replies =
    [
        "Thanks for writing! I am climbing the tower tonight.",
        "Good to hear from you. Shall we fight a friendly round later?",
        "Hello again! My squad is almost ready for the arena.",
        "Got it. See you in the guild hall!",
    ];

    private readonly LocalWorld _world;
    private readonly Dictionary<int, PlayerState> _states = new();
    private readonly HashSet<int> _touched = new();

    public LocalMails(LocalWorld world) => _world = world;

    /// <summary>The record of a player who plays here (by the kept progress), for mails between two real players.</summary>
    public Func<int, PlayerDetailData?> KeptPlayer { get; set; } = _ => null;

    private PlayerDetailData? Known(int id) => _world.Player(id) ?? KeptPlayer(id);

    [JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
    public sealed class Conversation
    {
        public int Other { get; init; }
        public List<ConversationMailData> Mails { get; } = new();
        public bool Hidden { get; set; }
        public bool Unread { get; set; }
        public string CreatedAt { get; init; } = "";
    }

    [JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
    public sealed class PlayerState
    {
        public List<Conversation> Conversations { get; } = new();
        public List<AppMailData> AppMails { get; } = new();
        public int NextMailId { get; set; } = 1;
    }

    /// <summary>Every player's conversations and mails, to keep between runs.</summary>
    public IReadOnlyDictionary<int, PlayerState> Export() => new Dictionary<int, PlayerState>(_states);

    /// <summary>Takes kept mails in place of these; throws <see cref="InvalidDataException"/> and changes nothing when a mail id repeats or runs ahead.</summary>
    public void Import(IReadOnlyDictionary<int, PlayerState> states)
    {
        Check(states);
        KeptStates.Replace(_states, states);
    }

    /// <summary>Throws <see cref="InvalidDataException"/> when kept mails cannot be taken.</summary>
    public static void Check(IReadOnlyDictionary<int, PlayerState> states)
    {
        ArgumentNullException.ThrowIfNull(states);
        foreach (var (player, state) in states)
        {
            var ids = state.Conversations.SelectMany(c => c.Mails).Select(m => m.Id).ToList();
            if (player <= 0 || ids.Distinct().Count() != ids.Count || ids.Any(id => id <= 0 || id >= state.NextMailId) || state.Conversations.Exists(c => c.Other <= 0))
            {
                throw new InvalidDataException("mails of player " + player.ToString(System.Globalization.CultureInfo.InvariantCulture) + ": a mail id repeats or is not below the next one, or a conversation names no player");
            }
        }
    }

    /// <summary>The player's state if it was made, without making it.</summary>
    public PlayerState? Kept(int player) => _states.GetValueOrDefault(player);

    /// <summary>The players whose state was asked for since the last call (any of them may have changed), and forgets them.</summary>
    public IReadOnlyCollection<int> TakeTouched()
    {
        var touched = _touched.ToList();
        _touched.Clear();
        return touched;
    }

    /// <summary>The player's state, made from the world on first use.</summary>
    public PlayerState Of(int player, DateTime now)
    {
        _touched.Add(player);
        if (_states.TryGetValue(player, out var state))
        {
            return state;
        }

        state = new PlayerState();
        foreach (var other in _world.FriendsOf(player).Take(2))
        {
            var conversation = new Conversation { Other = other, Unread = true, CreatedAt = LocalFriends.Text(now.AddDays(-1)) };
            conversation.Mails.Add(new ConversationMailData { Id = state.NextMailId++, IsForMe = true, Body = "Hi! Want to team up this week?", SentAt = LocalFriends.Text(now.AddHours(-5)) });
            state.Conversations.Add(conversation);
        }

        var expiry = LocalFriends.Text(now.AddDays(7));
        state.AppMails.Add(new AppMailData
        {
            Id = 1,
            DefId = EventMailDefId,
            CreatedAt = LocalFriends.Text(now.AddHours(-2)),
            ExpireAt = expiry,
            Rewards = [new AppMailReward { ObjectType = nameof(RewardType.Currencies), ObjectId = GameCurrencyId.Gem.Id, Amount = 150 }],
        });
        state.AppMails.Add(new AppMailData
        {
            Id = 2,
            Body = "Welcome to the keep! Here is some gold for your first upgrades.",
            CreatedAt = LocalFriends.Text(now.AddHours(-1)),
            ExpireAt = expiry,
            Rewards = [new AppMailReward { ObjectType = nameof(RewardType.Currencies), ObjectId = GameCurrencyId.Gold.Id, Amount = 5000 }],
        });
        state.AppMails.Add(new AppMailData { Id = 3, Body = "The arena season starts on Monday. Good luck!", CreatedAt = LocalFriends.Text(now.AddHours(-30)), ExpireAt = expiry });
        _states[player] = state;
        return state;
    }

    /// <summary>The shown conversations, the latest mail first.</summary>
    public List<ConversationData> Conversations(int player, DateTime now) =>
        Of(player, now).Conversations.Where(c => !c.Hidden && Known(c.Other) != null)
            .OrderByDescending(c => c.Mails.Count == 0 ? "" : c.Mails[^1].SentAt, StringComparer.Ordinal)
            .Select(c => Record(c)).ToList();

    /// <summary>The mails with one player, newest first; empty when they have never written.</summary>
    public List<ConversationMailData> Mails(int player, int other, DateTime now) =>
        Find(Of(player, now), other)?.Mails.AsEnumerable().Reverse().ToList() ?? new List<ConversationMailData>();

    /// <summary>A new mail to <paramref name="other"/>; a generated player answers at once. The error code when refused, else null.</summary>
    public long? Send(int player, int other, string? body, DateTime now)
    {
        if (Known(other) is not { } recipient || other == player)
        {
            return UnknownPlayer;
        }

        if (string.IsNullOrWhiteSpace(body) || body.Length > MaxBodyLength)
        {
            return BadBody;
        }

        var state = Of(player, now);
        var conversation = Find(state, other);
        if (conversation == null)
        {
            conversation = new Conversation { Other = other, CreatedAt = LocalFriends.Text(now) };
            state.Conversations.Add(conversation);
        }

        conversation.Hidden = false;
        conversation.Mails.Add(new ConversationMailData { Id = state.NextMailId++, IsForMe = false, Body = body, SentAt = LocalFriends.Text(now) });
        if (_world.Player(other) == null)
        {
            // A player who plays here reads it in an own conversation and answers when they choose.
            var theirs = Of(other, now);
            var back = Find(theirs, player);
            if (back == null)
            {
                back = new Conversation { Other = player, CreatedAt = LocalFriends.Text(now) };
                theirs.Conversations.Add(back);
            }

            back.Hidden = false;
            back.Mails.Add(new ConversationMailData { Id = theirs.NextMailId++, IsForMe = true, Body = body, SentAt = LocalFriends.Text(now) });
            back.Unread = true;
            return null;
        }

        var reply = Replies[(recipient.Id + conversation.Mails.Count) % Replies.Length];
        conversation.Mails.Add(new ConversationMailData { Id = state.NextMailId++, IsForMe = true, Body = reply, SentAt = LocalFriends.Text(now.AddSeconds(1)) });
        conversation.Unread = true;
        return null;
    }

    public void Hide(int player, int other, DateTime now) => Find(Of(player, now), other)?.Hidden = true;

    public void Seen(int player, int other, DateTime now) => Find(Of(player, now), other)?.Unread = false;

    /// <summary>The system mails not deleted, in the order they came.</summary>
    public List<AppMailData> AppMails(int player, DateTime now) => Of(player, now).AppMails.ToList();

    public void Visited(int player, int mail, DateTime now) => Of(player, now).AppMails.Find(m => m.Id == mail)?.Visited = true;

    /// <summary>A new system mail of a mail row with rewards to claim, kept for a week.</summary>
    public void Deliver(int player, int defId, List<AppMailReward> rewards, DateTime now, AppMailMetadata? metadata = null)
    {
        var state = Of(player, now);
        var id = Math.Max(state.NextMailId, state.AppMails.Count == 0 ? 1 : state.AppMails.Max(m => m.Id) + 1);
        state.NextMailId = id + 1;
        state.AppMails.Add(new AppMailData { Id = id, DefId = defId, CreatedAt = LocalFriends.Text(now), ExpireAt = LocalFriends.Text(now.AddDays(7)), Rewards = rewards, Metadata = metadata });
    }

    /// <summary>Marks the player's own mails claimed; a mail claimed before stays as it is.</summary>
    public void Claim(int player, IEnumerable<int> mails, DateTime now)
    {
        var state = Of(player, now);
        foreach (var mail in state.AppMails.Where(m => mails.Contains(m.Id)))
        {
            mail.Claimed = true;
            mail.Visited = true;
        }
    }

    /// <summary>Deletes the player's own mails among the ids, but never one whose rewards wait unclaimed.</summary>
    public void Delete(int player, IEnumerable<int> mails, DateTime now) =>
        Of(player, now).AppMails.RemoveAll(m => mails.Contains(m.Id) && (m.Claimed || (m.Rewards ?? []).Count == 0));

    private static Conversation? Find(PlayerState state, int other) => state.Conversations.Find(c => c.Other == other);

    private ConversationData Record(Conversation c)
    {
        var last = c.Mails.Count == 0 ? c.CreatedAt : c.Mails[^1].SentAt;
        return new ConversationData
        {
            Player = Known(c.Other),
            LastMailAt = last,
            UpdatedAt = last,
            CreatedAt = c.CreatedAt,
            HasUnreadMails = c.Unread,
            Replied = c.Mails.Count > 0 && !c.Mails[^1].IsForMe,
            Mails = new List<ConversationMailData>(),
        };
    }

}
