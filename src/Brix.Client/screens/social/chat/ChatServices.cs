using QuillMoor.Common;
using QuillMoor.Online.Realtime;

namespace Brix.Client.Screens.Social;

/// <summary>What the chat model needs of the application: the database root, the player's ids and the device file.</summary>
public sealed class ChatServices
{
    public required QuillFirebaseRealtimeDB Root { get; init; }

    /// <summary>Whether the application that made the rooms still runs (false after a restart).</summary>
    public required Func<bool> IsCurrent { get; init; }

    /// <summary>The player's database user id; none before the backend sent credentials.</summary>
    public required Func<string?> Uid { get; init; }

    /// <summary>The player's chat profile: name and avatar id.</summary>
    public required Func<UserInfo> MyUserInfo { get; init; }

    /// <summary>Where new credentials are announced; none when nothing announces them.</summary>
    public EventAggregator? MainEvents { get; init; }

    public Func<string, string?> LoadFile { get; init; } = _ => null;

    public Action<string, string> SaveFile { get; init; } = (_, _) => { };

    /// <summary>The time zone days are told apart in; the device's when none.</summary>
    public TimeZoneInfo? Zone { get; init; }
}
