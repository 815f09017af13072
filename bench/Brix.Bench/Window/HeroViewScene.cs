using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Summons;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Bench.Window;

/// <summary>
/// The summon's new-hero card as the game shows it: the summon demo with the presentation's two hero views composed
/// (the demo alone stands the figure in the card's canvas), a ten-summon played at 1.2 s. `--scene HeroViewReveal`;
/// `HeroViewRevealNoView` is the same card without the views, the reference.
/// </summary>
public static class HeroViewScene
{
    public const string Name = "HeroViewReveal";

    public static void Register(EngineHost host, string assetsRoot)
    {
        host.Scenes.Register(Name, scene => Build(scene, assetsRoot, views: true));
        host.Scenes.Register(Name + "NoView", scene => Build(scene, assetsRoot, views: false));
    }

    private static void Build(Scene scene, string assetsRoot, bool views)
    {
        var application = SummonDemo.Build(scene, assetsRoot);
        if (views)
        {
            HeroDetailRenderViews.Compose(application.Presentation, new SceneObject("Hero Views", scene), new Brix.Client.Screens.FightView.ArtLibrary(scene.Host, assetsRoot));
        }

        FeatureScreens.Tour(application, (0.2f, c => c.CoreLoopModel.OpenLoop(CoreLoop.Summon, null)), (1.2f, TenSummon));
    }

    private static void TenSummon(PresentationContext c) =>
        c.Host.Engine.Scenes.GetScene(CoreLoop.Summon.ToString())?.RootObjects.Select(o => o.GetComponent<SummonBehaviour>()).FirstOrDefault(b => b != null)?.Cage(SummonType.Basic)?.OnTenSummonClicked();
}
