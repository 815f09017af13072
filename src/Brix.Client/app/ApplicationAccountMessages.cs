using QuillMoor.Online;

namespace Brix.Client.App;

/// <summary>Hands the backend's account-connect messages to the application popups.</summary>
public sealed class ApplicationAccountMessages : IAccountMessages
{
    public void DispatchMigrationPopupEvent() =>
        ApplicationMessagesDispatcher.DispatchMigrationPopupEvent(MigrationPopupMessageType.UpdateMigrationPopup);

    // A conflict answer without one of its players still opens the choice, with that side empty.
    public void DispatchAccountConflictEvent(IBrixBackend backend, BrixRestorePlayerData? currentPlayer, BrixRestorePlayerData? restoredPlayer) =>
        ApplicationMessagesDispatcher.DispatchAccountConflictEvent(backend, currentPlayer ?? new BrixRestorePlayerData(), restoredPlayer ?? new BrixRestorePlayerData());
}
