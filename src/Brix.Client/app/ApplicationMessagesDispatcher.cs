using QuillMoor.Online;

namespace Brix.Client.App;

/// <summary>Messages from the backend layer to the application popups; adding and removing handlers is thread-safe.</summary>
public static class ApplicationMessagesDispatcher
{
    public static event Action<MigrationPopupMessageType>? MigrationPopupEvent;

    public static event Action<IBrixBackend, BrixRestorePlayerData, BrixRestorePlayerData>? AccountConflictEvent;

    public static void DispatchMigrationPopupEvent(MigrationPopupMessageType type) => MigrationPopupEvent?.Invoke(type);

    public static void DispatchAccountConflictEvent(IBrixBackend backend, BrixRestorePlayerData current, BrixRestorePlayerData restored) =>
        AccountConflictEvent?.Invoke(backend, current, restored);
}
