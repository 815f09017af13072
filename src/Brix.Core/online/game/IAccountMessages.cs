namespace QuillMoor.Online;

/// <summary>The application messages that account connect sends: the migration popup and an account conflict.</summary>
public interface IAccountMessages
{
    void DispatchMigrationPopupEvent();
    void DispatchAccountConflictEvent(IBrixBackend backend, BrixRestorePlayerData? currentPlayer, BrixRestorePlayerData? restoredPlayer);
}
