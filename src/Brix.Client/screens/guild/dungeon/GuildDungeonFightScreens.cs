using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>The guild boss fight popup's template and the fight scene that plays guild boss stages ("GuildDungeonFight").</summary>
public static class GuildDungeonFightScreens
{
    public const string FightSceneName = "GuildDungeonFight";

    /// <summary>Above the campaign fight running behind the city.</summary>
    public const float FightCameraDepth = 5;

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArtLibrary? art = null;
        ArtLibrary Art() => art ??= new ArtLibrary(host, host.Assets.Contains("index") ? string.Empty : Brix.Engine.Raylib.AssetPaths.Locate().Root);
        if (!host.Scenes.IsRegistered(FightSceneName))
        {
            host.Scenes.Register(FightSceneName, scene => BuildFightScene(scene, Art()));
        }

        var name = Popup.GuildDungeonFightPopup.Id + "Popup";
        if (!host.Templates.Contains(name))
        {
            host.Templates.Register(name, root =>
            {
                root.Fill();
                root.AddComponent<GuildDungeonFightPopupBehaviour>().FightBehaviourSource = () => FindFight(host) ?? LoadFight(host, Art());
            }, rect: true);
        }
    }

    private static void BuildFightScene(Scene scene, ArtLibrary art)
    {
        var presentation = QuillMoor.Common.QuillEngineBehavior<PresentationContext>.Context ?? throw new InvalidOperationException("the guild boss fight needs a presentation");
        FightPopupTemplates.Register(scene.Host, art);
        var fight = FightSceneBuilder.Build<SingleStageFightBehaviour>(scene, FightLoop.GuildDungeon, FightSceneServices.FromPresentation(presentation, art));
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
}
