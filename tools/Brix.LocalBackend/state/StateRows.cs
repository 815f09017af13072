/*
 * Turns the backend's state and chat into text rows for the state database and builds both back
 * from such rows. Compared walks the state and yields rows lazily, PlayerRow, FriendsRow, MailsRow
 * and the chat methods make rows for single records, and Read takes all rows and reassembles the
 * objects. Whatever has no kind of its own travels in the one rest row, which also records whether
 * guilds and an arena exist at all. The writing and reading sides mirror each other, so a new
 * state member has to be added to both or it is lost on the next start.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Brix.LocalBackend.Arena;
using Brix.LocalBackend.Realtime;
using Brix.LocalBackend.World;

namespace Brix.LocalBackend.State;

/// <summary>One record of the state database: its kind, its key within the kind and its JSON; a null value removes it.</summary>
public readonly record struct StateRow(string Kind, string Key, string? Value);

/// <summary>
/// The state as rows of the state database, one per record (a player's progress, a device login, a guild, a chat
/// room...), so a change writes the records it touched. The rest of the state (counters, the arena's season,
/// guild notifications, started tower fights) is one row of its own. Reading rows back gives the same
/// <see cref="LocalBackendState"/> and <see cref="LocalChatState"/> the files of earlier builds gave, checked as
/// those were.
/// </summary>
public static class StateRows
{
    /// <summary>
    /// These names are stored in the database's kind column. Renaming one makes Read refuse
    /// databases that hold rows under the old name, because its switch ends in an error for unknown
    /// kinds.
    /// </summary>
    public const string Rest = "state";
    public const string Player = "player";
    public const string Device = "device";
    public const string Remember = "remember";
    public const string Platform = "platform";
    public const string TowerFloor = "tower_floor";
    public const string EventScore = "event_score";
    public const string Friends = "friends";
    public const string Mails = "mails";
    public const string Payment = "payment";
    public const string Guild = "guild";
    public const string QuestCounter = "quest_counter";
    public const string QuestReset = "quest_reset";
    public const string GuildMail = "guild_mail";
    public const string BossFight = "boss_fight";
    public const string WorldBoss = "world_boss";
    public const string ClaimedMark = "claimed_mark";
    public const string Answered = "answered";
    public const string ArenaRest = "arena";
    public const string ArenaPlayer = "arena_player";
    public const string ArenaFight = "arena_fight";
    public const string ChatRoom = "chat_room";
    public const string ChatProfile = "chat_profile";
    public const string ChatSignIn = "chat_sign_in";

    /// <summary>The kinds written whole at every save and compared row by row; the others are written for the keys a save names.</summary>
    public static readonly string[] ComparedKinds =
    [
        Rest, Device, Remember, Platform, TowerFloor, EventScore, Payment, Guild, QuestCounter, QuestReset, GuildMail, BossFight, WorldBoss,
        ClaimedMark, Answered, ArenaRest, ArenaPlayer, ArenaFight, ChatSignIn,
    ];

    /// <summary>
    /// Strict on reading: an unknown or repeated property, or a number written as a string, throws
    /// JsonException, which Read reports as a record that does not read. Removing or renaming a
    /// property of a saved type therefore makes rows that still carry it unreadable.
    /// </summary>
    public static readonly JsonSerializerOptions Json = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        NumberHandling = JsonNumberHandling.Strict,
    };

    /// <summary>
    /// Culture-invariant, because the result serves as row key and value and must come out the same
    /// on every machine and parse again in Int.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Of<T>(T value) => JsonSerializer.Serialize(value, Json);

    /// <summary>The value of a row that cannot have changed since it was written (a kept collection answer): compared by its key alone.</summary>
    public static readonly string Unchanged = new('-', 1);

    /// <summary>
    /// The rows of every compared kind, each kind's together; progress, friends, mails and chat come apart
    /// (<see cref="PlayerRow"/>, <see cref="ChatRows"/>). A collection answer that <paramref name="held"/> says is
    /// written already comes as <see cref="Unchanged"/>.
    /// </summary>
    public static IEnumerable<StateRow> Compared(LocalBackendState state, Func<string, string, bool>? held = null)
    {
        // As this is an iterator, the check runs when the first row is asked for, not when the
        // method is called. The state is also read while rows are being taken, so it must not
        // change until the enumeration ends.
        ArgumentNullException.ThrowIfNull(state);
        // A partial copy holding what has no row of its own. Collections left out here stay at
        // their empty defaults in the JSON and come back from their own rows. Guilds is copied as
        // an empty list only to keep "no guilds saved" (null) apart from "guilds saved, possibly
        // none". The arena likewise goes without its players and fights.
        var rest = new LocalBackendState
        {
            LastPlayerId = state.LastPlayerId,
            NextPaymentId = state.NextPaymentId,
            Guilds = state.Guilds == null ? null : new(),
            GuildNotifications = state.GuildNotifications,
            LastGuildFightId = state.LastGuildFightId,
            LastRefundId = state.LastRefundId,
            NextBossFightId = state.NextBossFightId,
            EventTowerFights = state.EventTowerFights,
            Arena = state.Arena == null ? null : new LocalArenaState
            {
                FirstSeasonStart = state.Arena.FirstSeasonStart,
                SettledAt = state.Arena.SettledAt,
                GeneratedScores = state.Arena.GeneratedScores,
                NextFightId = state.Arena.NextFightId,
            },
        };
        yield return new(Rest, "", Of(rest));
        foreach (var (device, player) in state.DevicePlayers)
        {
            yield return new(Device, device, Text(player));
        }

        foreach (var (digest, player) in state.RememberTokens)
        {
            yield return new(Remember, digest, Text(player));
        }

        foreach (var (account, player) in state.PlatformAccounts)
        {
            yield return new(Platform, account, Text(player));
        }

        foreach (var (uid, signIn) in state.ChatSignIns)
        {
            yield return new(ChatSignIn, uid, Of(signIn));
        }

        foreach (var (player, floor) in state.TowerFloors)
        {
            yield return new(TowerFloor, Text(player), Text(floor));
        }

        foreach (var score in state.EventScores)
        {
            // Player and event together identify a score: player 12 in event 3 gets the key
            // "12/3". Two scores for the same pair would share one row, the later replacing the
            // earlier.
            yield return new(EventScore, Text(score.PlayerId) + "/" + Text(score.EventId), Of(score));
        }

        foreach (var payment in state.Payments)
        {
            yield return new(Payment, Text(payment.Id), Of(payment));
        }

        // Null guilds give no rows, just as an empty list does; the rest row tells the two apart.
        foreach (var guild in state.Guilds ?? [])
        {
            yield return new(Guild, Text(guild.Id), Of(guild));
        }

        foreach (var (player, count) in state.GuildQuestCounters)
        {
            yield return new(QuestCounter, Text(player), Text(count));
        }

        foreach (var (player, at) in state.GuildQuestResets)
        {
            // The "O" format keeps the full tick precision and the DateTime kind, and Read parses
            // it with RoundtripKind to restore both.
            yield return new(QuestReset, Text(player), at.ToString("O", CultureInfo.InvariantCulture));
        }

        foreach (var mail in state.GuildMails)
        {
            yield return new(GuildMail, Text(mail.Id), Of(mail));
        }

        foreach (var fight in state.BossFights)
        {
            yield return new(BossFight, Text(fight.Id), Of(fight));
        }

        foreach (var (row, damage) in state.WorldBossDamage)
        {
            yield return new(WorldBoss, Text(row), Text(damage));
        }

        foreach (var mark in state.ClaimedMarks)
        {
            // The whole mark is the key, so a mark is either present or absent: [12, 3] becomes
            // key "12/3" with the value "[12,3]".
            yield return new(ClaimedMark, string.Join('/', mark.Select(Text)), Of(mark));
        }

        foreach (var answer in state.AnsweredCollections)
        {
            // The player comes first so that equal request ids of two players stay apart, as in
            // "12/abc" and "15/abc". The database orders new rows after the older ones of their
            // kind, so yielding in list order keeps the answers oldest first.
            var key = Text(answer.PlayerId) + "/" + answer.RequestId;
            // Without a held callback each answer is serialized in full. The marker is not JSON,
            // so whoever consumes these rows must leave such a row as it is; written to the
            // database, it would fail to parse in Read.
            yield return new(Answered, key, held?.Invoke(Answered, key) == true ? Unchanged : Of(answer));
        }

        foreach (var player in state.Arena?.Players ?? [])
        {
            yield return new(ArenaPlayer, Text(player.PlayerId), Of(player));
        }

        foreach (var fight in state.Arena?.Fights ?? [])
        {
            yield return new(ArenaFight, Text(fight.Id), Of(fight));
        }
    }

    /// <summary>
    /// The progress arrives as finished JSON and is stored as given. It has to be an array, since
    /// Read rejects anything else.
    /// </summary>
    public static StateRow PlayerRow(int player, string progress) => new(Player, Text(player), progress);

    public static StateRow FriendsRow(int player, LocalFriends.PlayerState state) => new(Friends, Text(player), Of(state));

    public static StateRow MailsRow(int player, LocalMails.PlayerState state) => new(Mails, Text(player), Of(state));

    /// <summary>
    /// The key under which PlayerRow, FriendsRow and MailsRow file a player, for callers that need
    /// to name such a row.
    /// </summary>
    public static string Key(int player) => Text(player);

    /// <summary>The chat's rows: one per room and one per profile.</summary>
    public static IEnumerable<StateRow> ChatRows(LocalChatState chat)
    {
        ArgumentNullException.ThrowIfNull(chat);
        foreach (var room in chat.Rooms)
        {
            yield return RoomRow(room);
        }

        foreach (var profile in chat.Profiles)
        {
            yield return ProfileRow(profile);
        }
    }

    /// <summary>
    /// Environment and id together form the key, as the same id may occur in two environments.
    /// ChatChanges builds the same key to remove a room, so the two must stay in step.
    /// </summary>
    public static StateRow RoomRow(SavedChatRoom room) => new(ChatRoom, room.Environment + "/" + room.Id, Of(room));

    /// <summary>
    /// ChatChanges reads the environment back from this key as the text before the first slash, so
    /// an environment name must not contain one itself.
    /// </summary>
    public static StateRow ProfileRow(SavedChatProfile profile) => new(ChatProfile, profile.Environment + "/" + profile.Uid, Of(profile));

    /// <summary>The changes one save of the chat made, as rows: a removed room or profile is a row without value.</summary>
    public static IEnumerable<StateRow> ChatChanges(ChatJournalEntry changes, IEnumerable<string> heldProfileKeys)
    {
        ArgumentNullException.ThrowIfNull(changes);
        // Environments whose profiles are replaced as a whole: a held profile there that the
        // change does not list again has to go.
        var replaced = changes.ProfileEnvironments.ToHashSet(StringComparer.Ordinal);
        var kept = changes.Profiles.Select(p => p.Environment + "/" + p.Uid).ToHashSet(StringComparer.Ordinal);
        // With "a" replaced and only "a/1" listed, the held keys "a/1", "a/2" and "b/1" give one
        // removal, "a/2". Each held key needs a slash, or the slice throws. ToList finishes the
        // filtering before the first row is yielded, so the caller may update the collection
        // behind the held keys while taking rows.
        foreach (var key in heldProfileKeys.Where(k => replaced.Contains(k[..k.IndexOf('/', StringComparison.Ordinal)]) && !kept.Contains(k)).ToList())
        {
            yield return new(ChatProfile, key, null);
        }

        foreach (var room in changes.Rooms)
        {
            yield return RoomRow(room);
        }

        foreach (var room in changes.RemovedRooms)
        {
            // Only environment and id are used, as a removed room carries nothing else.
            yield return new(ChatRoom, room.Environment + "/" + room.Id, null);
        }

        foreach (var profile in changes.Profiles)
        {
            yield return ProfileRow(profile);
        }

        foreach (var profile in changes.RemovedProfiles)
        {
            // Removals come after the written profiles, so a profile named in both lists ends up
            // removed when the rows are applied in order.
            yield return new(ChatProfile, profile.Environment + "/" + profile.Uid, null);
        }
    }

    /// <summary>
    /// The state the rows hold (oldest row of each kind first), with the chat; throws <see cref="InvalidDataException"/>
    /// saying which row does not read. Rows without the rest row give no state (a database that kept nothing yet).
    /// </summary>
    public static (LocalBackendState? State, LocalChatState? Chat) Read(IEnumerable<(string Kind, string Key, string Value)> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        // Stays null until the rest row is met, which is how a database that kept nothing yet is
        // recognised.
        LocalBackendState? rest = null;
        var state = new LocalBackendState();
        // Arena players, arena fights and guilds are gathered aside because their rows may come
        // before the rest row that decides whether they belong to the state. Sorted by kind,
        // "arena_player" and "guild" both precede "state".
        var arenaPlayers = new List<SavedArenaPlayer>();
        var arenaFights = new List<SavedArenaFight>();
        var guilds = new List<LocalGuildState>();
        var chat = new LocalChatState();
        // Matters only when there is no rest row: it separates a chat that was kept from one that
        // never was.
        var anyChat = false;
        foreach (var (kind, key, value) in rows)
        {
            try
            {
                switch (kind)
                {
                    case Rest:
                        rest = Parse<LocalBackendState>(value);
                        break;
                    case Player:
                        // JsonNode.Parse does not use the serializer options above, so duplicate
                        // properties are forbidden here separately. JSON null or an object is not
                        // a JsonArray and is turned into the same kind of error as malformed text.
                        state.Players.Add(new SavedPlayerProgress { PlayerId = Int(key), Progress = JsonNode.Parse(value, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }) as JsonArray ?? throw new JsonException("not a list of records") });
                        break;
                    case Device:
                        // Add rather than the indexer, so a repeated key throws ArgumentException
                        // and is reported instead of silently overwriting the earlier row.
                        state.DevicePlayers.Add(key, Int(value));
                        break;
                    case Remember:
                        state.RememberTokens.Add(key, Int(value));
                        break;
                    case Platform:
                        state.PlatformAccounts.Add(key, Int(value));
                        break;
                    case ChatSignIn:
                        state.ChatSignIns.Add(key, Parse<SavedChatSignIn>(value));
                        break;
                    case TowerFloor:
                        state.TowerFloors.Add(Int(key), Int(value));
                        break;
                    case EventScore:
                        // The ids come from the JSON value; for list kinds such as this one the
                        // key is used just in the error message.
                        state.EventScores.Add(Parse<SavedEventScore>(value));
                        break;
                    case Friends:
                        state.Friends.Add(Int(key), Parse<LocalFriends.PlayerState>(value));
                        break;
                    case Mails:
                        state.Mails.Add(Int(key), Parse<LocalMails.PlayerState>(value));
                        break;
                    case Payment:
                        state.Payments.Add(Parse<LocalPayment>(value));
                        break;
                    case Guild:
                        guilds.Add(Parse<LocalGuildState>(value));
                        break;
                    case QuestCounter:
                        state.GuildQuestCounters.Add(Int(key), Int(value));
                        break;
                    case QuestReset:
                        state.GuildQuestResets.Add(Int(key), DateTime.ParseExact(value, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind));
                        break;
                    case GuildMail:
                        state.GuildMails.Add(Parse<SavedGuildMail>(value));
                        break;
                    case BossFight:
                        state.BossFights.Add(Parse<LocalBossFight>(value));
                        break;
                    case WorldBoss:
                        // Parsed as long because the total is one: 3000000000 would overflow Int.
                        state.WorldBossDamage.Add(Int(key), long.Parse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
                        break;
                    case ClaimedMark:
                        state.ClaimedMarks.Add(Parse<int[]>(value));
                        break;
                    case Answered:
                        state.AnsweredCollections.Add(Parse<SavedCollectionAnswer>(value));
                        break;
                    case ArenaPlayer:
                        arenaPlayers.Add(Parse<SavedArenaPlayer>(value));
                        break;
                    case ArenaFight:
                        arenaFights.Add(Parse<SavedArenaFight>(value));
                        break;
                    case ChatRoom:
                        chat.Rooms.Add(Parse<SavedChatRoom>(value));
                        anyChat = true;
                        break;
                    case ChatProfile:
                        chat.Profiles.Add(Parse<SavedChatProfile>(value));
                        anyChat = true;
                        break;
                    default:
                        // InvalidDataException is not among the types caught below, so this
                        // message reaches the caller unchanged.
                        throw new InvalidDataException("a record of an unknown kind \"" + kind + "\" is kept");
                }
            }
            catch (Exception e) when (e is JsonException or FormatException or OverflowException or ArgumentException)
            {
                // Bad JSON, bad or too large numbers and duplicate keys all become the one
                // exception type the summary promises, naming the row.
                throw new InvalidDataException("the " + kind + " record \"" + key + "\" does not read (" + e.Message + ")");
            }
        }

        if (rest == null)
        {
            // Player or device rows without the rest row mean the database is incomplete, so
            // reading stops instead of starting with counters at their defaults, which would hand
            // out ids already in use.
            return state.Players.Count > 0 || state.DevicePlayers.Count > 0 ? throw new InvalidDataException("it keeps records without the state they belong to") : (null, anyChat ? chat : null);
        }

        // The counterpart of the partial copy in Compared: each member put into the rest row there
        // has to be taken over here.
        state.LastPlayerId = rest.LastPlayerId;
        state.NextPaymentId = rest.NextPaymentId;
        // The list in the rest row only says whether guilds were saved; the guilds themselves come
        // from their rows. Null stays null, and a saved empty list stays empty.
        state.Guilds = rest.Guilds == null ? null : guilds;
        state.GuildNotifications = rest.GuildNotifications;
        state.LastGuildFightId = rest.LastGuildFightId;
        state.LastRefundId = rest.LastRefundId;
        state.NextBossFightId = rest.NextBossFightId;
        state.EventTowerFights = rest.EventTowerFights;
        // The arena from the rest row is reused and given its players and fights. Without one,
        // state.Arena stays null.
        if (rest.Arena != null)
        {
            rest.Arena.Players = arenaPlayers;
            rest.Arena.Fights = arenaFights;
            state.Arena = rest.Arena;
        }

        // Once there is a rest row the chat is never null, merely empty when no chat rows exist.
        return (state, chat);
    }

    /// <summary>
    /// Accepts digits with an optional leading sign, but no spaces or group separators.
    /// FormatException and OverflowException are left to Read, which adds the row's kind and key.
    /// </summary>
    private static int Int(string text) => int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    /// <summary>
    /// The JSON text "null" deserializes to a null reference without an error, so it is turned into
    /// a JsonException here and reported like any unreadable row.
    /// </summary>
    private static T Parse<T>(string text) => JsonSerializer.Deserialize<T>(text, Json) ?? throw new JsonException("null");
}
