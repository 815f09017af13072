/*
 * Registers builders with the host for the tower loop scene, the reward, chest and leaderboard
 * popups, and the skip confirmation. Each registration is guarded by a lookup of its name, so
 * calling Register again leaves existing entries alone. The services callback is invoked only
 * inside the builders, so its result is needed when something is built, not at registration.
 */
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tower;

/// <summary>Registers the tower's loop scene, its skip popup and the fight result popups it opens (each only once).</summary>
public static class TowerScreens
{
    public static void Register(EngineHost host, Func<HeroScreenServices> services)
    {
        if (!host.Scenes.IsRegistered(CoreLoop.Tower.ToString()))
        {
            host.Scenes.Register(CoreLoop.Tower.ToString(), scene =>
            {
                var s = services();
                // A null art library passes registration unnoticed and throws here, when the tower
                // scene is built, before any layout exists.
                var art = s.Art ?? throw new InvalidOperationException("the tower needs the art library");
                FightPopupTemplates.Register(scene.Host, art);
                TowerLayout.Build(scene, s.Kit, s.Assets, art, s.Tracking);
            });
        }

        // Templates are keyed by the popup id plus "Popup", whereas the skip confirmation below is
        // a scene under its bare id. If the key is already taken, the earlier builder stays.
        var reward = Popup.RewardPopup.Id + "Popup";
        if (!host.Templates.Contains(reward))
        {
            host.Templates.Register(reward, root => City.RewardPopupBehaviour.Build(root, services().Kit), rect: true);
        }

        var chest = Popup.TowerChest.Id + "Popup";
        if (!host.Templates.Contains(chest))
        {
            host.Templates.Register(chest, root => City.ChestPopup.Build(root, services().Kit), rect: true);
        }

        var board = Popup.TowerLeaderBoard.Id + "Popup";
        if (!host.Templates.Contains(board))
        {
            host.Templates.Register(board, root => TowerLeaderBoardPopup.Build(root, services().Kit), rect: true);
        }

        // Opened without properties, so as a scene of its own.
        if (!host.Scenes.IsRegistered(Popup.TowerSkipConfirm.Id))
        {
            host.Scenes.Register(Popup.TowerSkipConfirm.Id, scene => services().Kit.Screen(scene, "TowerSkipConfirmCanvas", TowerLayout.PopupSortingOrder, canvas => TowerLayout.BuildSkipConfirm(canvas, services().Kit)));
        }
    }
}
