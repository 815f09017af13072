using System.Globalization;
using System.Text.Json.Serialization;
using QuillMoor.Game;

namespace Brix.LocalBackend.World;

/// <summary>
/// The friends, received and sent requests and gift marks of the players who logged in, over the generated world.
/// A logged-in player starts with the world's friends of that id, a few of them with a gift waiting, and two
/// requests from generated players who are not friends yet. Players who play on this backend (its kept players) are
/// found, asked and befriended like generated ones, and their side of a request, friendship or gift changes too.
/// Callers hold the backend's lock.
/// </summary>
public sealed class LocalFriends
{
    public const int Capacity = 30;
    public const int SearchLimit = 20;
    public const int RecommendedPage = 10;
    public const int MaxSearchLength = 32;

    // Error codes of the friends posts: unknown player, not allowed now, list full.
    public const long UnknownPlayer = 20000;
    public const long NotAllowed = 20002;
    public const long ListFull = 20003;

    private readonly LocalWorld _world;
    private readonly Dictionary<int, PlayerState> _states = new();
    private readonly HashSet<int> _touched = new();

    public LocalFriends(LocalWorld world) => _world = world;

    public LocalWorld World => _world;

    /// <summary>A player who plays on this backend, as others see them; null for anyone else.</summary>
    public Func<int, PlayerDetailData?> KeptPlayer { get; set; } = _ => null;

    /// <summary>Every player who plays on this backend.</summary>
    public Func<IEnumerable<PlayerDetailData>> KeptPlayers { get; set; } = () => [];

    private PlayerDetailData? Known(int id) => _world.Player(id) ?? KeptPlayer(id);

    private bool IsKept(int id) => _world.Player(id) == null && KeptPlayer(id) != null;

    public sealed class Friend
    {
        public int Id { get; init; }
        public bool GiftReady { get; set; }
        public string GiftSentAt { get; set; } = "";
        public string GiftClaimedAt { get; set; } = "";
        public bool Seen { get; set; }
    }

    public sealed class Request
    {
        public int Id { get; init; }
        public bool Seen { get; set; }
        public string SentAt { get; init; } = "";
    }

    [JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
    public sealed class PlayerState
    {
        public List<Friend> Friends { get; } = new();
        public List<Request> Received { get; } = new();
        public List<int> Sent { get; } = new();
    }

    /// <summary>Every player's lists, to keep between runs.</summary>
    public IReadOnlyDictionary<int, PlayerState> Export() => new Dictionary<int, PlayerState>(_states);

    /// <summary>Takes kept lists in place of these; throws <see cref="InvalidDataException"/> and changes nothing when a list is bad.</summary>
    public void Import(IReadOnlyDictionary<int, PlayerState> states)
    {
        Check(states);
        KeptStates.Replace(_states, states);
    }

    /// <summary>Throws <see cref="InvalidDataException"/> when kept lists cannot be taken.</summary>
    public static void Check(IReadOnlyDictionary<int, PlayerState> states)
    {
        ArgumentNullException.ThrowIfNull(states);
        foreach (var (player, state) in states)
        {
            var friends = state.Friends.Select(f => f.Id).ToList();
            if (player <= 0 || friends.Count > Capacity || friends.Concat(state.Sent).Concat(state.Received.Select(r => r.Id)).Any(id => id <= 0 || id == player)
                || friends.Distinct().Count() != friends.Count)
            {
                throw new InvalidDataException("friends of player " + player.ToString(CultureInfo.InvariantCulture) + ": a list is too long, repeats a friend or names a bad player");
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
        var friends = _world.FriendsOf(player);
        for (var i = 0; i < friends.Count && state.Friends.Count < Capacity; i++)
        {
            state.Friends.Add(new Friend { Id = friends[i], GiftReady = i % 2 == 0, Seen = i > 0 });
        }

        foreach (var other in _world.Players.Where(p => p.Id != player && !friends.Contains(p.Id)).Take(2))
        {
            state.Received.Add(new Request { Id = other.Id, SentAt = Text(now.AddHours(-3)) });
        }

        _states[player] = state;
        return state;
    }

    public static string Text(DateTime time) => time.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);

    /// <summary>A copy of a generated player's record with the asking player's marks.</summary>
    public PlayerDetailData? Detail(int asking, int id, DateTime now)
    {
        if (Known(id) is not { } p)
        {
            return null;
        }

        var state = Of(asking, now);
        return new PlayerDetailData
        {
            Id = p.Id,
            Name = p.Name,
            Power = p.Power,
            MaxStage = p.MaxStage,
            Level = p.Level,
            IconId = p.IconId,
            LastActiveAt = p.LastActiveAt,
            VipBadge = p.VipBadge,
            GuildId = p.GuildId,
            GuildName = p.GuildName,
            GuildRole = p.GuildRole,
            IsFriend = state.Friends.Exists(f => f.Id == id),
            IsRequested = state.Sent.Contains(id),
        };
    }

    /// <summary>Players whose name holds the text, ignoring case; an empty or over-long text finds nobody.</summary>
    public List<PlayerDetailData> Search(int asking, string? text, DateTime now)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Length > MaxSearchLength)
        {
            return new List<PlayerDetailData>();
        }

        return _world.Players.Concat(KeptPlayers()).Where(p => p.Id != asking && (p.Name ?? "").Contains(text.Trim(), StringComparison.OrdinalIgnoreCase))
            .Take(SearchLimit).Select(p => Detail(asking, p.Id, now)!).ToList();
    }

    /// <summary>A page of players who are neither friends nor asked; the page counter wraps around.</summary>
    public List<PlayerDetailData> Recommended(int asking, int step, DateTime now)
    {
        var state = Of(asking, now);
        var candidates = _world.Players.Where(p => p.Id != asking && !state.Friends.Exists(f => f.Id == p.Id) && !state.Received.Exists(r => r.Id == p.Id))
            .OrderByDescending(p => p.LastActiveAt, StringComparer.Ordinal).ToList();
        if (candidates.Count == 0)
        {
            return new List<PlayerDetailData>();
        }

        var pages = (candidates.Count + RecommendedPage - 1) / RecommendedPage;
        var page = ((Math.Max(0, step) % pages) + pages) % pages;
        return candidates.Skip(page * RecommendedPage).Take(RecommendedPage).Select(p => Detail(asking, p.Id, now)!).ToList();
    }

    /// <summary>Sends today's gift to each listed friend who may get one; a gift to a non-friend is refused.</summary>
    public long? SendGifts(int player, IReadOnlyList<int> ids, DateTime now)
    {
        var state = Of(player, now);
        if (ids.Any(id => !state.Friends.Exists(f => f.Id == id)))
        {
            return UnknownPlayer;
        }

        var reset = FriendsModel.ResetTimeOf(now);
        foreach (var friend in state.Friends.Where(f => ids.Contains(f.Id)))
        {
            if (friend.GiftSentAt.Length == 0 || DateTime.Parse(friend.GiftSentAt, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal) < reset)
            {
                friend.GiftSentAt = Text(now);

                // A friend who plays here finds the gift waiting in their own list.
                if (IsKept(friend.Id) && Of(friend.Id, now).Friends.Find(f => f.Id == player) is { } back)
                {
                    back.GiftReady = true;
                }
            }
        }

        return null;
    }

    /// <summary>The claims the game reported: each waiting gift of a listed friend is taken once.</summary>
    public void ClaimGifts(int player, IEnumerable<int> ids, DateTime now)
    {
        var state = Of(player, now);
        foreach (var id in ids)
        {
            if (state.Friends.Find(f => f.Id == id) is { GiftReady: true } friend)
            {
                friend.GiftReady = false;
                friend.GiftClaimedAt = Text(now);
            }
        }
    }

    public long? SendRequest(int player, int id, DateTime now)
    {
        var state = Of(player, now);
        if (id == player || Known(id) == null)
        {
            return UnknownPlayer;
        }

        if (state.Friends.Exists(f => f.Id == id) || state.Sent.Contains(id))
        {
            return NotAllowed;
        }

        if (state.Friends.Count >= Capacity)
        {
            return ListFull;
        }

        state.Sent.Add(id);
        if (IsKept(id) && Of(id, now).Received.TrueForAll(r => r.Id != player))
        {
            Of(id, now).Received.Add(new Request { Id = player, SentAt = Text(now) });
        }

        return null;
    }

    public long? Accept(int player, int id, DateTime now)
    {
        var state = Of(player, now);
        if (!state.Received.Exists(r => r.Id == id))
        {
            return UnknownPlayer;
        }

        if (state.Friends.Count >= Capacity)
        {
            return ListFull;
        }

        state.Received.RemoveAll(r => r.Id == id);
        state.Friends.Add(new Friend { Id = id });
        if (IsKept(id))
        {
            var asking = Of(id, now);
            asking.Sent.Remove(player);
            if (asking.Friends.TrueForAll(f => f.Id != player) && asking.Friends.Count < Capacity)
            {
                asking.Friends.Add(new Friend { Id = player });
            }
        }

        return null;
    }

    public void Reject(int player, IEnumerable<int> ids, DateTime now)
    {
        var state = Of(player, now);
        var set = ids.ToHashSet();
        state.Received.RemoveAll(r => set.Contains(r.Id));
    }

    public long? Remove(int player, int id, DateTime now)
    {
        if (Of(player, now).Friends.RemoveAll(f => f.Id == id) == 0)
        {
            return UnknownPlayer;
        }

        if (IsKept(id))
        {
            Of(id, now).Friends.RemoveAll(f => f.Id == player);
        }

        return null;
    }

    public void SeenFriend(int player, int id, DateTime now)
    {
        if (Of(player, now).Friends.Find(f => f.Id == id) is { } friend)
        {
            friend.Seen = true;
        }
    }

    public void SeenRequest(int player, int id, DateTime now)
    {
        if (Of(player, now).Received.Find(r => r.Id == id) is { } request)
        {
            request.Seen = true;
        }
    }
}
