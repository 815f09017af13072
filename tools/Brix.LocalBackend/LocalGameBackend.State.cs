using System.Globalization;
using Brix.LocalBackend.Progress;
using Brix.LocalBackend.Realtime;
using Brix.LocalBackend.State;
using Brix.LocalBackend.World;
using Brix.Core.Framework;

namespace Brix.LocalBackend;

// What the backend keeps between runs: logins, players' progress, the arena, the towers, event scores and the chat.
public sealed partial class LocalGameBackend
{
    /// <summary>The state file the backend writes after every request that changes its state; none keeps everything in memory only.</summary>
    public LocalStateFile? StateFile { get; private set; }

    // The chat between saves; the chat file is written only after a chat write.
    private readonly ChatExportCache _chatExport = new();
    private bool _chatChanged;

    // A chat loaded from the state file of an earlier build stays in it until the chat file holds it.
    private bool _chatInStateFile;

    /// <summary>
    /// Keeps the state in <paramref name="folder"/>: what a previous run kept there is loaded now (after the sheets,
    /// start profile and arena are enabled). A broken or foreign file throws <see cref="InvalidDataException"/>,
    /// changes nothing and is never written over.
    /// </summary>
    public void KeepStateIn(string folder)
    {
        var file = new LocalStateFile(folder);
        lock (_gate)
        {
            // Writes killed half-way leave their temporary files; the backend that keeps this folder removes them.
            AtomicFile.RemoveLeftovers(folder);
            var state = file.Load();
            var chat = file.LoadChat();
            if (chat != null)
            {
                Take(file.ChatPath, () => ChatArchive.Check(chat));
            }

            if (state != null)
            {
                Restore(state, file);
            }

            // The chat file is the newer copy: a state file keeps the chat only when written by an earlier build.
            _chatInStateFile = chat == null && state?.Chat != null;
            if ((chat ?? state?.Chat) is { } kept)
            {
                ChatArchive.Import(Realtime.Store, kept);
                _chatExport.Reset();
            }

            _chatChanged |= _chatInStateFile;
            StateFile = file;
        }
    }

    // A chat message changes the kept chat: written now, as the rest of the state is after a request. The write
    // is in the database before it is marked, so a save between the two leaves it to this one.
    private void ChatWritten(string path)
    {
        lock (_gate)
        {
            _chatExport.Written(path);
            _chatChanged = true;
            SaveChanged();
        }
    }

    /// <summary>Writes what changed now, after any request being answered: at shutdown, and before another backend reads the folder.</summary>
    public void SaveState()
    {
        lock (_gate)
        {
            SaveChanged();
        }
    }

    // A state that cannot be written is said once per failure and kept in memory; the next change tries again (a
    // chat journal line that failed leaves the chat to a full write, which holds it).
    // The chat goes first, so a chat moving out of the state file is always in one of the two.
    private void SaveChanged()
    {
        if (StateFile == null)
        {
            return;
        }

        var path = StateFile.ChatPath;
        try
        {
            if (_chatChanged)
            {
                // A chat write costs what it changed, in the journal, until the journal is folded into the chat file.
                if (!_chatInStateFile && StateFile.CanAppendChat && _chatExport.Changes(Realtime.Store) is { } changes)
                {
                    path = StateFile.ChatJournalPath;
                    StateFile.AppendChat(changes);
                }
                else
                {
                    StateFile.SaveChat(_chatExport.Export(Realtime.Store));
                }

                _chatChanged = false;
                _chatInStateFile = false;
            }

            path = StateFile.Path;
            StateFile.Save(Snapshot());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("The backend state could not be written to " + path + ": " + e.Message);
        }
    }

    private LocalBackendState Snapshot() => new()
    {
        LastPlayerId = _nextPlayer,
        DevicePlayers = new Dictionary<string, int>(DevicePlayers),
        RememberTokens = RememberTokenDigests(),
        PlatformAccounts = new Dictionary<string, int>(PlatformAccounts),
        Players = _progress.OrderBy(p => p.Key).Select(p => new SavedPlayerProgress { PlayerId = p.Key, Progress = p.Value.Export() }).ToList(),
        Arena = Arena?.Export(),
        TowerFloors = new Dictionary<int, int>(TowerFloors),
        EventScores = EventScores.OrderBy(s => s.Key.Player).ThenBy(s => s.Key.Event)
            .Select(s => new SavedEventScore { PlayerId = s.Key.Player, EventId = s.Key.Event, Score = s.Value }).ToList(),
        Friends = Friends.Export().ToDictionary(),
        Mails = MailsApi.Mails.Export().ToDictionary(),
        Payments = Payments.Values.OrderBy(p => p.Id).ToList(),
        NextPaymentId = _nextPayment,
        Guilds = World.Guilds.Select(g => g.Export()).ToList(),
        GuildQuestCounters = new Dictionary<int, int>(_questCounters),
        GuildMails = _guildMails.Select(m => new SavedGuildMail
        {
            GuildId = m.GuildId,
            Id = m.Id,
            Sender = m.Sender,
            Text = m.Text,
            CreatedAt = m.CreatedAt,
            VisitedBy = Readers(m.Id).Visited.Order().ToList(),
            DeletedBy = Readers(m.Id).Deleted.Order().ToList(),
        }).ToList(),
        GuildNotifications = _guildNotifications.ToList(),
        LastGuildFightId = _guildFightId,
        LastRefundId = _refundId,
        BossFights = _bossFights.Values.OrderBy(f => f.Id).ToList(),
        NextBossFightId = _nextBossFightId,
        WorldBossDamage = new Dictionary<int, long>(_worldBossDamage),
        ClaimedMarks = _claimedMarks.OrderBy(m => m.Player).ThenBy(m => m.Row).Select(m => new[] { m.Player, m.Row }).ToList(),
        EventTowerFights = EventTower?.Export() ?? new(),
        AnsweredCollections = _answeredCollections.Export(),
        Chat = _chatInStateFile ? _chatExport.Export(Realtime.Store) : null,
    };

    // Everything is read and checked first; only then does any of it replace what this backend holds.
    private void Restore(LocalBackendState state, LocalStateFile file)
    {
        var known = state.DevicePlayers.Values.Concat(state.RememberTokens.Values).Concat(state.PlatformAccounts.Values).Concat(state.Players.Select(p => p.PlayerId));
        if (state.LastPlayerId < 0 || known.Any(id => id <= 0 || id > state.LastPlayerId))
        {
            throw file.Broken("it names a player id that was never given out");
        }

        if (state.Players.Count > 0 && _startDefinitions == null)
        {
            throw file.Broken("it keeps players' progress, and this backend runs without the game's sheets");
        }

        var progress = new Dictionary<int, LocalPlayerProgress>();
        var guilds = new List<LocalGuild>();
        try
        {
            foreach (var saved in state.Players)
            {
                if (progress.ContainsKey(saved.PlayerId))
                {
                    throw file.Broken("player " + saved.PlayerId.ToString(CultureInfo.InvariantCulture) + " is kept twice");
                }

                progress[saved.PlayerId] = LoadProgress(saved, file);
            }

            if (state.Payments.Exists(p => p.Id <= 0 || p.Id >= state.NextPaymentId || p.Player <= 0 || p.Player > state.LastPlayerId)
                || state.Payments.Select(p => p.Id).Distinct().Count() != state.Payments.Count)
            {
                throw file.Broken("a payment is kept twice, under a bad id or for a player never given out");
            }

            foreach (var kept in state.Guilds ?? [])
            {
                Take(file, () => guilds.Add(LocalGuild.Import(kept)));
            }

            if (NotificationsProblem(state.GuildNotifications) is { } problem)
            {
                throw file.Broken(problem);
            }

            if (guilds.Select(g => g.Id).Distinct().Count() != guilds.Count || guilds.SelectMany(g => g.MemberIds).GroupBy(m => m).Any(m => m.Count() > 1))
            {
                throw file.Broken("a guild is kept twice or a player is in two guilds");
            }

            if (state.BossFights.Exists(f => f.Id <= 0 || f.Id >= state.NextBossFightId) || state.BossFights.Select(f => f.Id).Distinct().Count() != state.BossFights.Count
                || state.ClaimedMarks.Exists(m => m.Length != 2))
            {
                throw file.Broken("a boss fight is kept twice or under a bad id, or a claimed mark is not [player, row]");
            }

            Take(file, () => LocalFriends.Check(state.Friends));
            Take(file, () => LocalMails.Check(state.Mails));
            CheckTowerFights(state, file);
            Take(file, () => AnsweredCollections.Check(state.AnsweredCollections, state.LastPlayerId));
            if (state.Chat != null)
            {
                Take(file.Path, () => ChatArchive.Check(state.Chat));
            }

            // The arena checks all of its state before it takes any; nothing after it can fail.
            if (state.Arena != null)
            {
                if (Arena == null)
                {
                    throw file.Broken("it keeps an arena, and this backend runs without one");
                }

                Take(file, () => Arena.Import(state.Arena));
            }
        }
        catch
        {
            foreach (var loaded in progress.Values)
            {
                loaded.Dispose();
            }

            throw;
        }

        _nextPlayer = Math.Max(_nextPlayer, state.LastPlayerId);
        Fill(DevicePlayers, state.DevicePlayers);
        Fill(PlatformAccounts, state.PlatformAccounts);
        RememberTokens.Clear();
        // A file of an earlier build kept the tokens themselves; they are kept as digests from now on.
        _keptRememberDigests.Clear();
        foreach (var (key, player) in state.RememberTokens)
        {
            _keptRememberDigests[TokenDigest.IsDigest(key) ? key : TokenDigest.Of(key)] = player;
        }
        DisposeProgress();
        foreach (var (id, loaded) in progress)
        {
            _progress[id] = loaded;
        }

        if (state.Guilds != null)
        {
            World.ReplaceGuilds(guilds);
        }

        Fill(_questCounters, state.GuildQuestCounters);
        _guildMails.Clear();
        _guildMails.AddRange(state.GuildMails.Select(m => (m.GuildId, m.Id, m.Sender, m.Text, m.CreatedAt)));
        _guildMailReaders.Clear();
        foreach (var mail in state.GuildMails)
        {
            Readers(mail.Id).Visited.UnionWith(mail.VisitedBy ?? []);
            Readers(mail.Id).Deleted.UnionWith(mail.DeletedBy ?? []);
        }
        _guildNotifications.Clear();
        _guildNotifications.AddRange(state.GuildNotifications);
        _guildFightId = state.LastGuildFightId;
        _refundId = state.LastRefundId;
        _bossFights.Clear();
        foreach (var fight in state.BossFights)
        {
            _bossFights[fight.Id] = fight;
        }

        _nextBossFightId = state.NextBossFightId;
        Fill(_worldBossDamage, state.WorldBossDamage);
        _claimedMarks.Clear();
        _claimedMarks.UnionWith(state.ClaimedMarks.Select(m => (m[0], m[1])));
        Friends.Import(state.Friends);
        MailsApi.Mails.Import(state.Mails);
        Fill(TowerFloors, state.TowerFloors);

        EventScores.Clear();
        foreach (var score in state.EventScores)
        {
            EventScores[(score.PlayerId, score.EventId)] = score.Score;
        }

        Payments.Clear();
        foreach (var payment in state.Payments)
        {
            Payments[payment.Id] = payment;
        }

        _nextPayment = state.NextPaymentId;
        EventTower?.Import(state.EventTowerFights);
        _answeredCollections.Import(state.AnsweredCollections);
    }

    private void CheckTowerFights(LocalBackendState state, LocalStateFile file)
    {
        if (state.EventTowerFights == null || state.EventTowerFights.Exists(f => f != null && (f.PlayerId <= 0 || f.PlayerId > state.LastPlayerId)))
        {
            throw file.Broken("an event tower fight is kept for a player never given out");
        }

        if (state.EventTowerFights.Count > 0 && EventTower == null)
        {
            throw file.Broken("it keeps event tower fights, and this backend runs without the event towers");
        }

        Take(file, () => EventTower?.Check(state.EventTowerFights));
    }

    // A part that refuses its kept state names the file in its error.
    private static void Take(LocalStateFile file, Action import) => Take(file.Path, import);

    private static void Take(string path, Action import)
    {
        try
        {
            import();
        }
        catch (InvalidDataException e)
        {
            throw LocalStateFile.Broken(path, e.Message);
        }
    }

    private LocalPlayerProgress LoadProgress(SavedPlayerProgress saved, LocalStateFile file)
    {
        LocalPlayerProgress loaded;
        try
        {
            loaded = LocalPlayerProgress.Load(_startDefinitions!, saved.Progress, ServerTime);
        }
        catch (InvalidDataException e)
        {
            throw file.Broken("the progress of player " + saved.PlayerId.ToString(CultureInfo.InvariantCulture) + " is bad (" + e.Message + ")");
        }

        if (loaded.PlayerId != saved.PlayerId)
        {
            loaded.Dispose();
            throw file.Broken("the progress kept for player " + saved.PlayerId.ToString(CultureInfo.InvariantCulture) + " is another player's");
        }

        return loaded;
    }

    /// <summary>The player a remember-me token signs in, from this run or an earlier one; null for an unknown token.</summary>
    public int? PlayerOfRememberToken(string token) =>
        RememberTokens.TryGetValue(token, out var player) || _keptRememberDigests.TryGetValue(TokenDigest.Of(token), out player) ? player : null;

    private Dictionary<string, int> RememberTokenDigests()
    {
        var digests = new Dictionary<string, int>(_keptRememberDigests);
        foreach (var (token, player) in RememberTokens)
        {
            digests[TokenDigest.Of(token)] = player;
        }

        return digests;
    }

    private static void Fill<TKey, TValue>(IDictionary<TKey, TValue> target, Dictionary<TKey, TValue> source) where TKey : notnull
    {
        target.Clear();
        foreach (var (key, value) in source)
        {
            target[key] = value;
        }
    }
}
