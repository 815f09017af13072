using System.Runtime.CompilerServices;
using System.Text.Json;
using Brix.Client.Screens.Framework;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Online.Realtime;

namespace Brix.Client.Screens.Social;

/// <summary>
/// Owns the chat rooms the player takes part in: creates and removes them, ticks them every frame so arrived
/// messages reach the screens, watches them for unseen messages, keeps the newest seen key per room in the device
/// file "ChatLastSeenKeys", publishes the player's chat profile and looks up others'.
/// </summary>
public sealed class ChatsPresentationModel : ITickable, IDisposable
{
    public const int PageSize = 20;

    private static readonly ConditionalWeakTable<PresentationContext, ChatsPresentationModel> Attached = new();
    private readonly ChatServices _services;
    private readonly EventAggregator _events;
    private readonly List<ChatRoom> _chatRooms = new();
    private readonly FirebaseUserInfoService _firebaseUserInfoService;
    private readonly LastSeenChatKeysLocalStorageModel _lastSeenChatKeysLocalStorageModel;
    private bool _saveTimestamps;
    private bool _disposed;

    public ChatsPresentationModel(ChatServices services, EventAggregator presentationEvents)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(presentationEvents);
        _services = services;
        _events = presentationEvents;
        _firebaseUserInfoService = new FirebaseUserInfoService(services.IsCurrent, services.Root);
        _lastSeenChatKeysLocalStorageModel = ReadLastSeen(services.LoadFile(LastSeenChatKeysLocalStorageModel.Filename));
        services.MainEvents?.Register<FirebaseModel.FirebaseAuthUpdatedEvent>(OnAuthUpdated, HandlerPriority.Normal);
    }

    public enum ChatTypeEnum
    {
        Default = 0,
        GuildGeneral = 1,
        GuildOfficials = 2,
    }

    /// <summary>The font choice of chat texts, over the running host's fonts.</summary>
    public ChatFonts Fonts { get; set; } = new(() => Brix.Engine.Hosting.EngineHost.Current?.TextMeasurer as Brix.Engine.Text.IGlyphCoverage);

    /// <summary>The room type the chat screen showed last.</summary>
    public ChatTypeEnum LastChatRoomOpened { get; set; }

    /// <summary>The message cell selected for its delete action; owned by the chat screen.</summary>
    public object? SelectedMessage { get; set; }

    public bool Initialized => _services.Root.Initialized;

    public string? Uid => _services.Uid();

    public IReadOnlyList<ChatRoom> ChatRooms => _chatRooms;

    /// <summary>Makes <paramref name="model"/> the chat model of this presentation and ticks it with its frames.</summary>
    public static void Attach(PresentationContext presentation, ChatsPresentationModel model)
    {
        ArgumentNullException.ThrowIfNull(presentation);
        Attached.AddOrUpdate(presentation, model);
        presentation.AddTickableBehaviour(model);
    }

    /// <summary>None when the application runs without the chat database.</summary>
    public static ChatsPresentationModel? Of(PresentationContext? presentation) =>
        presentation != null && Attached.TryGetValue(presentation, out var model) ? model : null;

    public void CreateChatRoomIfNotExists(string roomId, ChatTypeEnum chatType)
    {
        if (_disposed || !_services.Root.Initialized || GetChatRoom(roomId) != null)
        {
            return;
        }

        var room = new ChatRoom(_services.IsCurrent, chatType, roomId, _services.Root, PageSize, _services.Zone) { Uid = _services.Uid() };
        _chatRooms.Add(room);
        room.SetLatestChatSeenMessage(_lastSeenChatKeysLocalStorageModel.GetLastSeenMessage(roomId));
    }

    public ChatRoom? GetChatRoom(string? roomId) => _chatRooms.Find(r => r.Id == roomId);

    public void RemoveChatRoom(string roomId)
    {
        if (_disposed || GetChatRoom(roomId) is not { } room)
        {
            return;
        }

        room.Dispose();
        _chatRooms.Remove(room);
    }

    public void Tick()
    {
        if (_disposed)
        {
            return;
        }

        // A tick may hand messages to a screen that removes a room: walk a copy.
        foreach (var room in _chatRooms.ToArray())
        {
            room.Tick();
        }
    }

    public void SetLastSeenMessage(ChatRoom room, string? key)
    {
        ArgumentNullException.ThrowIfNull(room);
        if (key != null && room.SetLatestChatSeenMessage(key))
        {
            _lastSeenChatKeysLocalStorageModel.SetLastSeenMessage(room.Id, key);
            _saveTimestamps = true;
        }
    }

    /// <summary>Writes the last-seen keys when one changed since the last write.</summary>
    public void ChatPopupClosed()
    {
        if (!_saveTimestamps)
        {
            return;
        }

        _saveTimestamps = false;
        _services.SaveFile(LastSeenChatKeysLocalStorageModel.Filename, JsonSerializer.Serialize(_lastSeenChatKeysLocalStorageModel));
    }

    public void StartAutoCheckerForNewMessages(string roomId)
    {
        StopAutoCheckerForNewMessages(roomId);
        if (GetChatRoom(roomId) is { } room)
        {
            _ = room.StartListenToLatestMessageKey(_ =>
            {
                if (!_disposed)
                {
                    _events.Trigger(new NewUnseenChatMessageEvent());
                }
            });
        }
    }

    public void StopAutoCheckerForNewMessages(string roomId) => GetChatRoom(roomId)?.StopListenToLatestMessageKey();

    public bool HasUnseenMessage(string roomId) => GetChatRoom(roomId)?.HasUnseenMessage ?? false;

    public void SaveMyUserInfo()
    {
        if (!_firebaseUserInfoService.WasUserInfoSaved)
        {
            _firebaseUserInfoService.SaveUserInfo(_services.Uid(), _services.MyUserInfo());
        }
    }

    public Task<UserInfo?> GetUserInfo(string? uid) => _firebaseUserInfoService.GetUserInfo(uid);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _services.MainEvents?.Unregister<FirebaseModel.FirebaseAuthUpdatedEvent>(OnAuthUpdated);
        _firebaseUserInfoService.Dispose();
        foreach (var room in _chatRooms)
        {
            room.Dispose();
        }

        _chatRooms.Clear();
        _disposed = true;
    }

    private void OnAuthUpdated(FirebaseModel.FirebaseAuthUpdatedEvent e)
    {
        if (_disposed)
        {
            return;
        }

        foreach (var room in _chatRooms)
        {
            room.Uid = e.Uid;
        }

        SaveMyUserInfo();
    }

    private static LastSeenChatKeysLocalStorageModel ReadLastSeen(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return new LastSeenChatKeysLocalStorageModel();
        }

        try
        {
            var model = JsonSerializer.Deserialize<LastSeenChatKeysLocalStorageModel>(text);
            if (model?.Data == null)
            {
                return new LastSeenChatKeysLocalStorageModel();
            }

            // A damaged file may hold holes; keep only whole items.
            model.Data.RemoveAll(i => string.IsNullOrEmpty(i?.ChatId) || string.IsNullOrEmpty(i.Key));
            return model;
        }
        catch (JsonException)
        {
            return new LastSeenChatKeysLocalStorageModel();
        }
    }

    /// <summary>Raised on the presentation bus whenever a watched room's unseen state changes.</summary>
    public sealed class NewUnseenChatMessageEvent : IEvent
    {
    }
}
