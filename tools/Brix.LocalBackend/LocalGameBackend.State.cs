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
    /// <summary>The state database the backend commits every acknowledged change to; none keeps everything in memory only.</summary>
    public LocalStateDatabase? StateDatabase { get; private set; }

    // The chat between saves; a save reads again only the rooms and profiles a write touched.
    private readonly ChatExportCache _chatExport = new();
    private bool _chatChanged;

    // What the database holds, by kind and key, so a save writes only the rows that changed. Unknown after a
    // failed save: the next one writes every row again.
    private readonly Dictionary<string, Dictionary<string, string>> _held = new(StringComparer.Ordinal);
    private bool _heldUnknown;

    // Saves run one at a time, outside the gate for their commit: a request that changed something is answered
    // once a commit holds its change; requests meanwhile read and change memory. Several requests that arrive
    // during one commit share the next one.
    private readonly object _commitLock = new();
    private readonly SemaphoreSlim _saveSignal = new(0, 1);
    private TaskCompletionSource _pendingSave = NewSave();
    private Task _savingNow = Task.CompletedTask;
    private bool _dirty;
    private Task? _saver;

    /// <summary>
    /// Keeps the state in <paramref name="folder"/>: what a previous run kept there is loaded now (after the sheets,
    /// start profile and arena are enabled). The files of earlier builds (backend.json, chat.json and its journal)
    /// are read into a new database, which replaces them. A broken or foreign file throws
    /// <see cref="InvalidDataException"/>, changes nothing and is never written over.
    /// </summary>
    public void KeepStateIn(string folder)
    {
        lock (_commitLock)
        {
            lock (_gate)
            {
                // Writes killed half-way leave their temporary files; the backend that keeps this folder removes them.
                AtomicFile.RemoveLeftovers(folder);
                if (LocalStateDatabase.ExistsIn(folder))
                {
                    OpenDatabase(folder);
                }
                else
                {
                    Migrate(folder);
                }
            }
        }
    }

    private void OpenDatabase(string folder)
    {
        var database = LocalStateDatabase.Open(folder);
        try
        {
            var rows = database.ReadAll();
            LocalBackendState? state = null;
            LocalChatState? chat = null;
            Take(database.Path, () => (state, chat) = StateRows.Read(rows));
            Load(state, chat, database.Path, database.Path);
            database.BeginWriting();

            // The copies are what the database holds until they run something.
            foreach (var progress in _progress.Values)
            {
                progress.Changed = false;
            }

            _held.Clear();
            foreach (var (kind, key, value) in rows)
            {
                Held(kind)[key] = HeldValue(kind, value);
            }

            StateDatabase = database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    private void Migrate(string folder)
    {
        var files = new LocalStateFile(folder);
        var state = files.Load();
        var chat = files.LoadChat();
        Load(state, chat ?? state?.Chat, files.Path, chat != null ? files.ChatPath : files.Path);
        var rows = AllRows();
        StateDatabase = LocalStateDatabase.Create(folder, rows);
        _held.Clear();
        foreach (var row in rows)
        {
            Held(row.Kind)[row.Key] = HeldValue(row.Kind, row.Value!);
        }

        // The database holds everything now, committed to disk; the old files would only be stale copies (an old
        // one may even hold remember-me tokens themselves).
        foreach (var path in new[] { files.Path, files.ChatPath, files.ChatJournalPath }.Where(File.Exists))
        {
            File.Delete(path);
        }
    }

    private void Load(LocalBackendState? state, LocalChatState? chat, string statePath, string chatPath)
    {
        if (chat != null)
        {
            Take(chatPath, () => ChatArchive.Check(chat));
        }

        if (state != null)
        {
            Restore(state, statePath);
        }

        if (chat != null)
        {
            ChatArchive.Import(Realtime.Store, chat);
            _chatExport.Reset();
            _chatChanged = false;
        }
    }

    // A chat sign-in is kept like a login, so the game signed in goes on after a restart.
    private void ChatSignedIn()
    {
        lock (_gate)
        {
            MarkChanged();
        }
    }

    // A chat message changes the kept chat; the write is in the database before it is marked, so a save between
    // the two leaves it to the next one.
    private void ChatWritten(string path)
    {
        lock (_gate)
        {
            _chatExport.Written(path);
            _chatChanged = true;
            MarkChanged();
        }
    }

    /// <summary>Commits what changed now, after any request being answered: at shutdown, and before another backend reads the folder.</summary>
    public void SaveState()
    {
        // Whatever changed, by a request or by a direct call, is looked for.
        lock (_gate)
        {
            _dirty = StateDatabase != null;
        }

        SaveOnce();
    }

    // Called under the gate after anything may have changed; the saver takes it with the next commit.
    private void MarkChanged()
    {
        if (StateDatabase == null || _stopping)
        {
            return;
        }

        _dirty = true;
        _saver ??= Task.Run(SaveLoop);
        if (_saveSignal.CurrentCount == 0)
        {
            try
            {
                _saveSignal.Release();
            }
            catch (SemaphoreFullException)
            {
                // Signalled already.
            }
        }
    }

    // Under the gate: the commit that holds everything changed so far (done when nothing is waiting).
    private Task Durable() => _dirty ? _pendingSave.Task : _savingNow;

    private async Task SaveLoop()
    {
        while (true)
        {
            await _saveSignal.WaitAsync();
            if (!SaveOnce())
            {
                return;
            }
        }
    }

    // One save: what changed, taken under the gate, then committed outside it. False once the backend stops.
    private bool SaveOnce()
    {
        lock (_commitLock)
        {
            TaskCompletionSource save;
            List<StateRow> rows;
            bool all;
            LocalStateDatabase? database;
            lock (_gate)
            {
                database = StateDatabase;
                if (database == null || !_dirty)
                {
                    return database != null;
                }

                _dirty = false;
                save = _pendingSave;
                _pendingSave = NewSave();
                _savingNow = save.Task;
                all = _heldUnknown;
                rows = all ? AllRows() : Changes();
                _heldUnknown = false;
                foreach (var row in rows)
                {
                    if (row.Value == null)
                    {
                        Held(row.Kind).Remove(row.Key);
                    }
                    else
                    {
                        Held(row.Kind)[row.Key] = HeldValue(row.Kind, row.Value);
                    }
                }
            }

            try
            {
                database.Write(rows, all);
            }
            catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException)
            {
                // Kept in memory and said once per failure; the next change writes everything again.
                Console.Error.WriteLine("The backend state could not be written to " + database.Path + ": " + e.Message);
                lock (_gate)
                {
                    _heldUnknown = true;
                    if (all)
                    {
                        _held.Clear();
                    }
                }
            }

            save.TrySetResult();
            return true;
        }
    }

    private static TaskCompletionSource NewSave() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    // A copy marked changed is written without comparing, so its text need not stay in memory.
    private static string HeldValue(string kind, string value) => kind == StateRows.Player ? "" : value;

    private Dictionary<string, string> Held(string kind)
    {
        if (!_held.TryGetValue(kind, out var rows))
        {
            rows = new Dictionary<string, string>(StringComparer.Ordinal);
            _held[kind] = rows;
        }

        return rows;
    }

    // Every row of the state as it stands, for a new database or after a failed save.
    private List<StateRow> AllRows()
    {
        var snapshot = Snapshot();
        var rows = StateRows.Compared(snapshot).ToList();
        foreach (var (id, progress) in _progress.OrderBy(p => p.Key))
        {
            progress.Changed = false;
            rows.Add(StateRows.PlayerRow(id, progress.ExportText()));
        }

        Friends.TakeTouched();
        rows.AddRange(Friends.Export().OrderBy(f => f.Key).Select(f => StateRows.FriendsRow(f.Key, f.Value)));
        MailsApi.Mails.TakeTouched();
        rows.AddRange(MailsApi.Mails.Export().OrderBy(m => m.Key).Select(m => StateRows.MailsRow(m.Key, m.Value)));
        _chatChanged = false;
        rows.AddRange(StateRows.ChatRows(_chatExport.Export(Realtime.Store)));
        return rows;
    }

    // The rows that differ from what the database holds: every compared kind row by row, the progress of the
    // players whose copy changed, the friends and mails of the players they touched, and the chat rooms and
    // profiles written.
    private List<StateRow> Changes()
    {
        var changes = new List<StateRow>();
        Compare(StateRows.Compared(Snapshot(), (kind, key) => Held(kind).ContainsKey(key)), StateRows.ComparedKinds, changes);
        var players = Held(StateRows.Player);
        // A new copy starts changed, so every copy not held yet is among these.
        foreach (var (id, progress) in _progress)
        {
            if (progress.Changed)
            {
                progress.Changed = false;
                changes.Add(StateRows.PlayerRow(id, progress.ExportText()));
            }
        }

        // Every copy is held now; as many held as there are copies means none went.
        if (players.Count + changes.Count(c => c.Kind == StateRows.Player && !players.ContainsKey(c.Key)) != _progress.Count)
        {
            foreach (var gone in players.Keys.Where(k => !_progress.ContainsKey(int.Parse(k, CultureInfo.InvariantCulture))).ToList())
            {
                changes.Add(new(StateRows.Player, gone, null));
            }
        }

        Touched(StateRows.Friends, Friends.TakeTouched(), Friends.Kept, StateRows.FriendsRow, changes);
        Touched(StateRows.Mails, MailsApi.Mails.TakeTouched(), MailsApi.Mails.Kept, StateRows.MailsRow, changes);
        if (_chatChanged)
        {
            _chatChanged = false;
            if (_chatExport.Changes(Realtime.Store) is { } written)
            {
                foreach (var row in StateRows.ChatChanges(written, Held(StateRows.ChatProfile).Keys))
                {
                    Changed(row, changes);
                }
            }
            else
            {
                Compare(StateRows.ChatRows(_chatExport.Export(Realtime.Store)), [StateRows.ChatRoom, StateRows.ChatProfile], changes);
            }
        }

        return changes;
    }

    private void Touched<TState>(string kind, IReadOnlyCollection<int> touched, Func<int, TState?> kept, Func<int, TState, StateRow> row, List<StateRow> changes)
        where TState : class
    {
        foreach (var player in touched)
        {
            Changed(kept(player) is { } state ? row(player, state) : new(kind, StateRows.Key(player), null), changes);
        }
    }

    // Rows of whole kinds: each that differs, and a removal for each held row of those kinds not among them.
    // Rows of whole kinds: each that differs, and a removal for each held row of those kinds not among them. A kind
    // whose rows are all held and as many as held lost none, so the removals are looked for only when counts differ.
    private void Compare(IEnumerable<StateRow> rows, IReadOnlyList<string> kinds, List<StateRow> changes)
    {
        var keys = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        var found = new Dictionary<string, int>(StringComparer.Ordinal);
        string? kind = null;
        Dictionary<string, string>? held = null;
        List<string>? kindKeys = null;
        var kindFound = 0;
        foreach (var row in rows)
        {
            if (!ReferenceEquals(row.Kind, kind))
            {
                if (kind != null)
                {
                    found[kind] = found.GetValueOrDefault(kind) + kindFound;
                }

                kind = row.Kind;
                held = Held(kind);
                kindKeys = keys.TryGetValue(kind, out var list) ? list : keys[kind] = new List<string>();
                kindFound = 0;
            }

            kindKeys!.Add(row.Key);
            if (held!.TryGetValue(row.Key, out var value))
            {
                kindFound++;
                if (!ReferenceEquals(row.Value, StateRows.Unchanged) && value != row.Value)
                {
                    changes.Add(row);
                }
            }
            else
            {
                changes.Add(row);
            }
        }

        if (kind != null)
        {
            found[kind] = found.GetValueOrDefault(kind) + kindFound;
        }

        foreach (var each in kinds)
        {
            var kept = Held(each);
            if (found.GetValueOrDefault(each) == kept.Count)
            {
                continue;
            }

            var present = keys.TryGetValue(each, out var list) ? list.ToHashSet(StringComparer.Ordinal) : new HashSet<string>(StringComparer.Ordinal);
            foreach (var key in kept.Keys)
            {
                if (!present.Contains(key))
                {
                    changes.Add(new(each, key, null));
                }
            }
        }
    }

    private void Changed(StateRow row, List<StateRow> changes)
    {
        var held = Held(row.Kind);
        if (row.Value == null ? held.ContainsKey(row.Key) : !held.TryGetValue(row.Key, out var value) || value != row.Value)
        {
            changes.Add(row);
        }
    }

    private LocalBackendState Snapshot() => new()
    {
        LastPlayerId = _nextPlayer,
        DevicePlayers = new Dictionary<string, int>(DevicePlayers),
        RememberTokens = RememberTokenDigests(),
        PlatformAccounts = new Dictionary<string, int>(PlatformAccounts),
        ChatSignIns = Realtime.ExportSignIns(),
        Arena = Arena?.Export(),
        TowerFloors = new Dictionary<int, int>(TowerFloors),
        EventScores = EventScores.OrderBy(s => s.Key.Player).ThenBy(s => s.Key.Event)
            .Select(s => new SavedEventScore { PlayerId = s.Key.Player, EventId = s.Key.Event, Score = s.Value }).ToList(),
        Payments = Payments.Values.OrderBy(p => p.Id).ToList(),
        NextPaymentId = _nextPayment,
        Guilds = World.Guilds.Select(g => g.Export()).ToList(),
        GuildQuestCounters = new Dictionary<int, int>(_questCounters),
        GuildQuestResets = new Dictionary<int, DateTime>(_questResets),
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
    };

    // Everything is read and checked first; only then does any of it replace what this backend holds.
    private void Restore(LocalBackendState state, string file)
    {
        var known = state.DevicePlayers.Values.Concat(state.RememberTokens.Values).Concat(state.PlatformAccounts.Values).Concat(state.Players.Select(p => p.PlayerId));
        if (state.LastPlayerId < 0 || known.Any(id => id <= 0 || id > state.LastPlayerId))
        {
            throw LocalStateFile.Broken(file, "it names a player id that was never given out");
        }

        if (state.Players.Count > 0 && _startDefinitions == null)
        {
            throw LocalStateFile.Broken(file, "it keeps players' progress, and this backend runs without the game's sheets");
        }

        var progress = new Dictionary<int, LocalPlayerProgress>();
        var guilds = new List<LocalGuild>();
        try
        {
            foreach (var saved in state.Players)
            {
                if (progress.ContainsKey(saved.PlayerId))
                {
                    throw LocalStateFile.Broken(file, "player " + saved.PlayerId.ToString(CultureInfo.InvariantCulture) + " is kept twice");
                }

                progress[saved.PlayerId] = LoadProgress(saved, file);
            }

            if (state.Payments.Exists(p => p.Id <= 0 || p.Id >= state.NextPaymentId || p.Player <= 0 || p.Player > state.LastPlayerId)
                || state.Payments.Select(p => p.Id).Distinct().Count() != state.Payments.Count)
            {
                throw LocalStateFile.Broken(file, "a payment is kept twice, under a bad id or for a player never given out");
            }

            foreach (var kept in state.Guilds ?? [])
            {
                Take(file, () => guilds.Add(LocalGuild.Import(kept)));
            }

            if (NotificationsProblem(state.GuildNotifications) is { } problem)
            {
                throw LocalStateFile.Broken(file, problem);
            }

            if (guilds.Select(g => g.Id).Distinct().Count() != guilds.Count || guilds.SelectMany(g => g.MemberIds).GroupBy(m => m).Any(m => m.Count() > 1))
            {
                throw LocalStateFile.Broken(file, "a guild is kept twice or a player is in two guilds");
            }

            if (state.BossFights.Exists(f => f.Id <= 0 || f.Id >= state.NextBossFightId) || state.BossFights.Select(f => f.Id).Distinct().Count() != state.BossFights.Count
                || state.ClaimedMarks.Exists(m => m.Length != 2))
            {
                throw LocalStateFile.Broken(file, "a boss fight is kept twice or under a bad id, or a claimed mark is not [player, row]");
            }

            Take(file, () => LocalFriends.Check(state.Friends));
            Take(file, () => LocalRealtimeDatabase.CheckSignIns(state.ChatSignIns));
            Take(file, () => LocalMails.Check(state.Mails));
            CheckTowerFights(state, file);
            Take(file, () => AnsweredCollections.Check(state.AnsweredCollections, state.LastPlayerId));
            if (state.Chat != null)
            {
                Take(file, () => ChatArchive.Check(state.Chat));
            }

            // The arena checks all of its state before it takes any; nothing after it can fail.
            if (state.Arena != null)
            {
                if (Arena == null)
                {
                    throw LocalStateFile.Broken(file, "it keeps an arena, and this backend runs without one");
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
        Realtime.RestoreSignIns(state.ChatSignIns);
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
        Fill(_questResets, state.GuildQuestResets);
        RecallQuests();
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

    private void CheckTowerFights(LocalBackendState state, string file)
    {
        if (state.EventTowerFights == null || state.EventTowerFights.Exists(f => f != null && (f.PlayerId <= 0 || f.PlayerId > state.LastPlayerId)))
        {
            throw LocalStateFile.Broken(file, "an event tower fight is kept for a player never given out");
        }

        if (state.EventTowerFights.Count > 0 && EventTower == null)
        {
            throw LocalStateFile.Broken(file, "it keeps event tower fights, and this backend runs without the event towers");
        }

        Take(file, () => EventTower?.Check(state.EventTowerFights));
    }

    // A part that refuses its kept state names the file in its error.
    private static void Take(LocalStateFile file, Action import) => Take(file, import);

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

    private LocalPlayerProgress LoadProgress(SavedPlayerProgress saved, string file)
    {
        LocalPlayerProgress loaded;
        try
        {
            loaded = LocalPlayerProgress.Load(_startDefinitions!, saved.Progress, ServerTime);
        }
        catch (InvalidDataException e)
        {
            throw LocalStateFile.Broken(file, "the progress of player " + saved.PlayerId.ToString(CultureInfo.InvariantCulture) + " is bad (" + e.Message + ")");
        }

        if (loaded.PlayerId != saved.PlayerId)
        {
            loaded.Dispose();
            throw LocalStateFile.Broken(file, "the progress kept for player " + saved.PlayerId.ToString(CultureInfo.InvariantCulture) + " is another player's");
        }

        return loaded;
    }

    /// <summary>The player a remember-me token signs in, from this run or an earlier one; null for an unknown token.</summary>
    public int? PlayerOfRememberToken(string token) =>
        RememberTokens.TryGetValue(token, out var player) || _keptRememberDigests.TryGetValue(TokenDigest.Of(token), out player) ? player : null;

    // Each token's digest once, not at every save.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> _tokenDigests = new(StringComparer.Ordinal);

    private Dictionary<string, int> RememberTokenDigests()
    {
        var digests = new Dictionary<string, int>(_keptRememberDigests);
        foreach (var (token, player) in RememberTokens)
        {
            digests[_tokenDigests.GetOrAdd(token, TokenDigest.Of)] = player;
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
