/*
 * Numbers the popup messages explicitly, so reordering the members leaves their values unchanged.
 */
namespace Brix.Client.App;

public enum MigrationPopupMessageType
{
    UpdateMigrationPopup = 0,
    ShowMigrationPopup = 1,
    HideMigrationPopup = 2,
    ShowGamCenterPopup = 3,
}
