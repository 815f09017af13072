using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Client.Screens.Events.Bosses;

/// <summary>The boss popups' templates and the fight scene that plays boss stages ("EventBossFight").</summary>
public static class BossScreens
{
    public const string FightSceneName = "EventBossFight";

    /// <summary>Above the campaign fight running behind the city, as the dungeon's.</summary>
    public const float FightCameraDepth = OverlayFightScene.CameraDepth;

    public static void Register(EngineHost host, ScreenKit kit, string assetsRoot)
    {
        ArtLibrary? art = null;
        ArtLibrary Art() => art ??= new ArtLibrary(host, assetsRoot);
        if (!host.Scenes.IsRegistered(FightSceneName))
        {
            host.Scenes.Register(FightSceneName, scene => BuildFightScene(scene, Art()));
        }

        // The world boss's results are the guild boss's results popup.
        if (!host.Scenes.IsRegistered(Popup.GuildDungeonResults.Id))
        {
            host.Scenes.Register(Popup.GuildDungeonResults.Id, scene => Guild.GuildDungeonBuilder.BuildResults(scene, kit));
        }

        // A boss event's rewards follow its victory in the rewards list.
        Altar.AltarScreen.RegisterRewardsList(host, () => kit);

        // A boss fight without a ticket offers the event's tickets for sale.
        Template(host, Popup.BuyTickets, root => Dungeon.BuyTicketsBehaviour.Build(root, kit));
        Template(host, Popup.BossEventFightPopup, root =>
        {
            root.Fill();
            root.AddComponent<BossEventFightPopupBehaviour>().FightBehaviourSource = () => FindFight(host) ?? LoadFight(host, Art());
        });
        Template(host, Popup.EventGlobalBossFightPopup, root =>
        {
            root.Fill();
            root.AddComponent<EventGlobalBossFightPopupBehaviour>().FightBehaviourSource = () => FindFight(host) ?? LoadFight(host, Art());
        });
    }

    /// <summary>The enter-fight popup's template; it shows the boss's hero widgets, so the hero screens' registration makes it.</summary>
    public static void RegisterEnterFight(EngineHost host, Func<Heroes.HeroScreenServices> s) =>
        Template(host, Popup.EventBossEnterFightPopup, root => EventBossEnterFightLayout.Build(root, s()));

    private static void BuildFightScene(Scene scene, ArtLibrary art) =>
        OverlayFightScene.Build<SingleStageFightBehaviour>(scene, art, FightLoop.BossEvent);

    private static SingleStageFightBehaviour? FindFight(EngineHost host) => OverlayFightScene.Find(host, FightSceneName);

    private static SingleStageFightBehaviour? LoadFight(EngineHost host, ArtLibrary art) => OverlayFightScene.Load(host, art, FightSceneName);

    private static void Template(EngineHost host, PopupId popup, Action<SceneObject> build)
    {
        var name = popup.Id + "Popup";
        if (!host.Templates.Contains(name))
        {
            host.Templates.Register(name, build, rect: true);
        }
    }
}
