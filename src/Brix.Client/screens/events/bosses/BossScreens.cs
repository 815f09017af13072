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
    public const float FightCameraDepth = 5;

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

        Template(host, Popup.EventBossEnterFightPopup, root => EventBossEnterFightBehaviour.Build(root, kit));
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

    private static void BuildFightScene(Scene scene, ArtLibrary art)
    {
        var presentation = QuillMoor.Common.QuillEngineBehavior<PresentationContext>.Context ?? throw new InvalidOperationException("the boss fight needs a presentation");
        FightPopupTemplates.Register(scene.Host, art);
        var fight = FightSceneBuilder.Build<SingleStageFightBehaviour>(scene, FightLoop.BossEvent, FightSceneServices.FromPresentation(presentation, art));
        foreach (var camera in scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Brix.Engine.Rendering.Camera>(true)))
        {
            camera.Depth = FightCameraDepth;
        }

        fight.DeactivateView(true);
    }

    private static SingleStageFightBehaviour? FindFight(EngineHost host) =>
        host.Scenes.GetScene(FightSceneName)?.RootObjects.SelectMany(o => o.GetComponentsInChildren<SingleStageFightBehaviour>(true)).FirstOrDefault();

    private static SingleStageFightBehaviour? LoadFight(EngineHost host, ArtLibrary art)
    {
        FightPopupTemplates.Register(host, art);
        host.Scenes.Load(FightSceneName, LoadMode.Additive);
        return FindFight(host);
    }

    private static void Template(EngineHost host, PopupId popup, Action<SceneObject> build)
    {
        var name = popup.Id + "Popup";
        if (!host.Templates.Contains(name))
        {
            host.Templates.Register(name, build, rect: true);
        }
    }
}
