using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Brix.LocalBackend.Arena;
using Brix.LocalBackend.EventTower;
using Brix.LocalBackend.Realtime;
using Brix.LocalBackend.World;
using QuillMoor.Game;

namespace Brix.LocalBackend.State;

/// <summary>Everything the local backend keeps between runs, as written to its state file.</summary>
public sealed class LocalBackendState
{
    /// <summary>Names the file as this backend's own: a file without it is someone else's.</summary>
    public const string FormatName = "brix-local-backend";
    public const int CurrentVersion = 1;

    public string Format { get; set; } = FormatName;

    public int Version { get; set; } = CurrentVersion;

    /// <summary>The last player id given out.</summary>
    public int LastPlayerId { get; set; }

    public Dictionary<string, int> DevicePlayers { get; set; } = new();

    public Dictionary<string, int> RememberTokens { get; set; } = new();

    /// <summary>Each chat user's latest sign-in by uid, as token digests; a file of an earlier build has none.</summary>
    public Dictionary<string, SavedChatSignIn> ChatSignIns { get; set; } = new();

    /// <summary>Linked platform accounts by login type and identity digest; a file of an earlier build has none.</summary>
    public Dictionary<string, int> PlatformAccounts { get; set; } = new();

    public List<SavedPlayerProgress> Players { get; set; } = new();

    public LocalArenaState? Arena { get; set; }

    public Dictionary<int, int> TowerFloors { get; set; } = new();

    public List<SavedEventScore> EventScores { get; set; } = new();

    public Dictionary<int, LocalFriends.PlayerState> Friends { get; set; } = new();

    public Dictionary<int, LocalMails.PlayerState> Mails { get; set; } = new();

    public List<LocalPayment> Payments { get; set; } = new();

    /// <summary>The id the next payment gets.</summary>
    public int NextPaymentId { get; set; } = 1;

    /// <summary>Every guild as players left it; null keeps the world's generated guilds.</summary>
    public List<LocalGuildState>? Guilds { get; set; }

    public Dictionary<int, int> GuildQuestCounters { get; set; } = new();

    /// <summary>When each member's offered guild quests were last dealt or reset; none in a file of an earlier build.</summary>
    public Dictionary<int, DateTime> GuildQuestResets { get; set; } = new();

    public List<SavedGuildMail> GuildMails { get; set; } = new();

    /// <summary>The guild notifications players have not removed yet; a file of an earlier build has none.</summary>
    public List<GuildNotificationData> GuildNotifications { get; set; } = new();

    public int LastGuildFightId { get; set; }

    public int LastRefundId { get; set; }

    public List<LocalBossFight> BossFights { get; set; } = new();

    /// <summary>The id the next boss fight gets.</summary>
    public int NextBossFightId { get; set; } = 1;

    /// <summary>Everyone's damage against each world boss by its row.</summary>
    public Dictionary<int, long> WorldBossDamage { get; set; } = new();

    /// <summary>The world-boss marks each player claimed, as [player, row].</summary>
    public List<int[]> ClaimedMarks { get; set; } = new();

    /// <summary>The event towers' started (or boosted) fights still waiting for their result.</summary>
    public List<SavedTowerFight> EventTowerFights { get; set; } = new();

    /// <summary>The answers to the latest command collections, oldest first; none in a file of an earlier build.</summary>
    public List<SavedCollectionAnswer> AnsweredCollections { get; set; } = new();

    /// <summary>
    /// The chat database's rooms and profiles as builds before the chat file kept them here; none in a file of a
    /// build that kept the chat in memory only, nor once the chat file holds it.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public LocalChatState? Chat { get; set; }
}

/// <summary>A mail a member sent to the whole guild.</summary>
public sealed class SavedGuildMail
{
    public int GuildId { get; set; }

    public int Id { get; set; }

    public int Sender { get; set; }

    public string Text { get; set; } = "";

    public string CreatedAt { get; set; } = "";

    /// <summary>The members who opened it; a file of an earlier build has none.</summary>
    public List<int> VisitedBy { get; set; } = new();

    /// <summary>The members who removed it from their own mail box.</summary>
    public List<int> DeletedBy { get; set; } = new();
}

/// <summary>One player's progress records {Type, Data}, as the initial data serves them.</summary>
public sealed class SavedPlayerProgress
{
    public int PlayerId { get; set; }

    public JsonArray Progress { get; set; } = new();
}

/// <summary>The answer a player's command collection got, by its request id.</summary>
public sealed class SavedCollectionAnswer
{
    public int PlayerId { get; set; }

    public string RequestId { get; set; } = "";

    public string Answer { get; set; } = "";
}

/// <summary>A player's score in one event.</summary>
public sealed class SavedEventScore
{
    public int PlayerId { get; set; }

    public int EventId { get; set; }

    public long Score { get; set; }
}
