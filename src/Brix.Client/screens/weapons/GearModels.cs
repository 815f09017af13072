using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

/// <summary>The weapon and item models of the game the presentation shows; null before a game is there.</summary>
public static class GearModels
{
    public static WeaponModel? Weapons(IGameContext? game) => (game as GameContext)?.WeaponModel;

    public static ItemModel? Items(IGameContext? game) => (game as GameContext)?.ItemModel;

    public static INotificationModel? Notifications(IGameContext? game) => (game as GameContext)?.NotificationModelReadOnly;
}
